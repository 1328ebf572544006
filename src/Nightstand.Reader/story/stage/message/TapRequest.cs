namespace Nightstand.Reader.Adv;

/// <summary>The hint that shows when a page has stood for a long time without a tap.</summary>
public static class TapRequest
{
    private const float PulseTime = 0.9f;

    public static readonly NodeTemplate Template = new("TapRequest", () =>
    {
        var node = Kit.Badge("ADV_TAP_REQUEST", Theme.Paper).At(0, Screen.Bounds.Bottom + 28).Node;
        node.Add(new Panel { Depth = StageDepth.Signboard });
        node.Add(new TweenAlpha { From = 0.45f, To = 1, Duration = PulseTime, Loop = TweenLoop.PingPong, Curve = Curve.EaseInOut });
        return node;
    });
}
