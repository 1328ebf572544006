namespace Nightstand.Reader.Adv.Message;

/// <summary>
/// Every page has a window of its own, with a gap between one and the next while the stage turns to the speaker. This holds an
/// empty copy of the last window over that gap, so that the reader sees one steady window, and fades it out when none follows.
/// </summary>
public sealed class WindowEcho : BehaviourBase
{
    /// <summary>Long enough for a speaker to enter; an empty window does not wait out a slow pan.</summary>
    private const float LongestHold = 1.4f;
    private const float SamePlace = 90;

    private static WindowEcho? instance;

    private Sprite? live;
    private Sprite? echo;

    /// <summary>Called by a window as it goes.</summary>
    /// <param name="isFollowed">Another of its kind is on its way.</param>
    public static void Leave(Sprite window, bool isFollowed)
    {
        if (instance is { } self && ReferenceEquals(self.live, window))
        {
            (self.live, self.echo) = (null, self.Copy(window));
            FadeAway(self.echo, isFollowed ? LongestHold : 0);
        }
    }

    /// <summary>Called by a window as it comes. Answers the height of the one whose place it takes, if it takes any.</summary>
    public static float? TakeOver(Sprite window)
    {
        if (instance is not { } self)
        {
            return null;
        }

        var (leaving, left) = (self.live.OrNull(), self.echo.OrNull());
        (self.live, self.echo) = (window, null);
        if ((leaving ?? left) is not { } previous)
        {
            return null;
        }

        var isWhole = previous.Alpha * previous.Node.Parent!.Alpha == 1;
        if (isWhole && Vector2.Distance(previous.Node.GlobalPosition, window.Node.GlobalPosition) < SamePlace)
        {
            left?.Node.Destroy();
            return previous.Height;
        }

        FadeAway(left ?? self.Copy(previous), 0);
        return null;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;

    private static void FadeAway(Sprite copy, float delay)
    {
        var fade = TweenAlpha.Begin(copy.Node, Theme.Quick, 0);
        fade.Delay = delay;
        fade.Finished.Set(() => copy.Node.Destroy());
    }

    private Sprite Copy(Sprite window)
    {
        var copy = window.Node.Clone(Node);
        (copy.GlobalPosition, copy.Alpha) = (window.Node.GlobalPosition, window.Node.Parent!.Alpha);

        // The name stays only as long as the same speaker takes to go on.
        foreach (var plate in copy.Children)
        {
            TweenAlpha.Begin(plate, Theme.Quick, 0).Delay = Theme.Smooth;
        }

        return copy.Get<Sprite>()!;
    }
}
