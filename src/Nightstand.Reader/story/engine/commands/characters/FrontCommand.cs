/*
 * Brings the characters listed in Speakers to the front and holds the script until the stage is
 * still. StepForward creates their figures one after another, moves everyone else back or out,
 * starts the pans, gives the speakers focus and then waits. A derived command must fill Speakers
 * beforehand, since the first and last entries are read without a check for an empty list.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>A command that brings one or two characters to the front of the stage.</summary>
public abstract class FrontCommand : Base
{
    private const float SettleTime = 0.1f;

    private Tween? twCharaRoot;

    /// <summary>Who comes to the front. The row pans to the first, the background to the last.</summary>
    private protected List<Placement> Speakers { get; } = [];

    protected IEnumerable<CharaFrameBase> SpeakerFrames => Speakers.Select(FrameOf).OfType<CharaFrameBase>();

    public override void Skip() => UIBase.SkipTween(twCharaRoot);

    private protected CharaFrameBase? FrameOf(Placement speaker) => main.charaFrames.GetValueOrDefault(speaker.Character.Id);

    /// <summary>The face that the speaker enters with.</summary>
    private protected virtual int EntryFace(Placement speaker) => speaker.Character.FaceId;

    protected Step StepForward(bool panBackground)
    {
        foreach (var speaker in Speakers)
            yield return main.CreateChara(speaker.Character.Id, speaker.Pos, EntryFace(speaker), speaker.Character.Anchor);

        SetOthersBack();
        if (panBackground)
            main.bg.Scroll(Speakers[^1].Pan, Speakers[^1].PanSpeed);
        // For speakers A and B, the row pans to A's position at B's speed, while the background
        // takes both its pan and its speed from B.
        twCharaRoot = main.ScrollCharaPos(Speakers[0].Pos, Speakers[^1].RowSpeed);
        Speakers.ForEach(TakeFocus);

        while (SpeakerFrames.Any(frame => frame.IsScaling))
            yield return null;
        yield return WaitUnlessSkipping(SettleTime);
        // Skipping is tested on each frame, so a pan that began before the reader skipped is still
        // cut short.
        while (twCharaRoot is { Enabled: true })
        {
            if (IsSkipping)
                UIBase.SkipTween(twCharaRoot);
            yield return null;
        }
    }

    private void SetOthersBack()
    {
        foreach (var (other, frame) in main.OnStage())
        {
            if (Speakers.Any(speaker => speaker.Character == other))
                continue;
            // Whoever shares a speaker's position has to leave it; the others stay on stage and
            // only lose focus.
            if (Speakers.Any(speaker => speaker.Character.IsSamePos(other.Pos)))
                frame.Out(bImmediate: false);
            else
                frame.Unfocus(bImmediate: false);
        }
    }

    private void TakeFocus(Placement speaker)
    {
        var inPair = Speakers.Count > 1;
        if (FrameOf(speaker) is not { } frame)
            return;
        // A frame already in focus is left alone unless a pair is involved: a lone speaker whose
        // frame is still marked as in a pair is focused again with inPair false.
        if (!frame.IsIn)
            frame.In(speaker.Pos, bImmediate: false, inPair);
        else if (!frame.IsFocus || inPair || frame.IsInPair)
            frame.Focus(bImmediate: false, inPair);
    }
}
