/*
 * Jolts the nodes of matching characters back and forth along one axis. OnStartStep records each
 * node with its position, starts the endless Shake beside itself, holds for the effect's time and
 * then finishes. Undo writes the recorded positions back, so the recording has to come before the
 * first Displace.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>Shakes the characters at one position, or all of them, around where they stand.</summary>
public sealed class ShakeCharacter : Base
{
    private const float Reach = 10;
    private const float SwingTime = 0.02f;

    public ShakeType shakeType;

    private Dictionary<Node, Vector2> goCharas = [];

    public enum ShakeType
    {
        Vertical,
        Horizontal,
    }

    protected override Step OnStartStep()
    {
        goCharas = main.charaFrames.Values.Where(frame => frame.IsIn && IsTarget(frame.CurrentPos))
            .ToDictionary(frame => frame.CharaRootObj, frame => frame.CharaRootObj.Position);
        StartStep(Shake(shakeType == ShakeType.Vertical ? new Vector2(0, Reach) : new Vector2(Reach, 0)));
        yield return Pace.Hold(TimeOr(1));
        OnFinish();
    }

    protected override void Undo() => Displace(Vector2.Zero);

    /// <summary>
    /// Invalid matches everyone; otherwise positions must be equal, except that two positions which
    /// both count as centre also match.
    /// </summary>
    private bool IsTarget(DisplayPos pos) =>
        charaPos == DisplayPos.Invalid || pos == charaPos
        || (Data.Chapter.Character.IsCenter(charaPos) && Data.Chapter.Character.IsCenter(pos));

    private Step Shake(Vector2 offset)
    {
        for (; ; offset = -offset)
        {
            Displace(offset);
            yield return Wait.Seconds(SwingTime);
        }
    }

    /// <summary>
    /// Offsets are added to the recorded home, never to the present position, so swings cannot add
    /// up and a zero offset restores it exactly.
    /// </summary>
    private void Displace(Vector2 offset)
    {
        foreach (var (root, home) in goCharas)
        {
            root.Position = home + offset;
        }
    }
}
