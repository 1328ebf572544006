namespace Nightstand.Reader.Adv.Message;

/// <summary>
/// Every page has a window of its own, with a few frames between one and the next. This holds an empty copy of the last window
/// over that gap, so that the reader sees one steady window, and fades it out when no page follows.
/// </summary>
public sealed class WindowEcho : BehaviourBase
{
    private const float HoldTime = 0.25f;
    private const float SamePlace = 90;

    private static WindowEcho? instance;

    private Sprite? live;
    private Sprite? echo;

    /// <summary>Called by a window as it goes.</summary>
    public static void Leave(Sprite window)
    {
        if (instance is not { } self || !ReferenceEquals(self.live, window))
        {
            return;
        }

        var copy = window.Node.Clone(self.Node);
        (copy.GlobalPosition, copy.Alpha) = (window.Node.GlobalPosition, window.Node.Parent!.Alpha);
        var fade = TweenAlpha.Begin(copy, Theme.Quick, 0);
        fade.Delay = HoldTime;
        copy.Destroy(HoldTime + Theme.Quick);
        (self.live, self.echo) = (null, copy.Get<Sprite>());
    }

    /// <summary>Called by a window as it comes. Answers the height of the one whose place it takes, if it takes any.</summary>
    public static float? TakeOver(Sprite window)
    {
        if (instance is not { } self)
        {
            return null;
        }

        var previous = self.live.OrNull() ?? self.echo.OrNull();
        var isInPlace = previous is not null && Vector2.Distance(previous.Node.GlobalPosition, window.Node.GlobalPosition) < SamePlace;
        self.echo.OrNull()?.Node.Destroy();
        (self.live, self.echo) = (window, null);
        return isInPlace ? previous!.Height : null;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;
}
