namespace Nightstand.Reader.Adv;

/// <summary>The hint that shows when a page has stood for a long time without a tap.</summary>
public static class TapRequest
{
    private const float PulseTime = 0.9f;

    // On the row of the page mark, inside the foot of the window along the bottom: lower, it would sit across that window's edge.
    private const float Rise = 56;

    public static readonly NodeTemplate Template = new("TapRequest", () =>
    {
        var node = Kit.Badge("ADV_TAP_REQUEST", Theme.Paper).At(0, Screen.Bounds.Bottom + Rise).Node;
        node.Add(new Panel { Depth = Stacking.Story.Signboard });
        node.Add(new TweenAlpha { From = 0.45f, To = 1, Duration = PulseTime, Loop = TweenLoop.PingPong, Curve = Curve.EaseInOut });
        return node;
    });
}
