/*
 * Keeps the state that the looks of a staged character share, and loads the character's parts for
 * them. Init supplies the chapter data and the player, and should precede Load and In: while
 * either is null, the mirroring of state or the blur is left out. In places the frame and takes
 * the focus, Focus and Unfocus pass it on, and LeaveStage ends both states. Subclasses add the
 * tweens by overriding these methods and calling the base, which itself animates only Move.
 */
using CharacterData = Nightstand.Reader.Adv.Data.Chapter.Character.Data;

namespace Nightstand.Reader.Adv.Character;

/// <summary>One character's place on the stage: it comes in, takes and loses the focus, moves and goes out.</summary>
public abstract class CharaFrameBase : UIBase
{
    private const float MoveTime = 0.25f;

    private protected Character chara = null!;
    private protected Node goCharaRoot = null!;
    private protected Panel panelFrame = null!;
    private protected CharacterData? chapterData;
    private Main? main;
    private Tween? tween;

    public Character Chara => chara;
    public Node CharaRootObj => goCharaRoot;
    public DisplayPos CurrentPos { get; set; }

    /// <summary>An entrance, an exit or a change of focus is still playing.</summary>
    public abstract bool IsScaling { get; }

    public bool IsIn
    {
        get;
        set
        {
            // Only a real change is written through to the chapter data, which mirrors this state.
            if (field != value)
            {
                field = value;
                chapterData?.IsIn = value;
            }
        }
    }

    public bool IsFocus
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                chapterData?.IsFocus = value;
            }
        }
    }

    /// <summary>It last took the focus as one of two speakers.</summary>
    public bool IsInPair { get; private set; }

    public int PanelDepth
    {
        get => panelFrame.Depth;
        set => panelFrame.Depth = value;
    }

    public int StartingRenderQueue
    {
        get => panelFrame.StartingRenderQueue;
        set => panelFrame.StartingRenderQueue = value;
    }

    /// <summary>How far this look's left and right places are pulled in from a full screen's width.</summary>
    private protected abstract (float Left, float Right) SideInsets { get; }

    private protected virtual float EntryHeight => 0;

    public void Init(CharacterData? data, Main? player) => (chapterData, main) = (data, player);

    public abstract Step Load(
        int charaId, int baseId, IReadOnlyDictionary<CharaPartType, int> parts, DisplayPos pos, Color color, Anchor anchor);

    public bool IsChange(IReadOnlyDictionary<CharaPartType, int>? parts, int charaId, int baseId) => chara.IsChange(parts, charaId, baseId);

    /// <summary>
    /// Records the place without moving anything. Move shifts the node and in turn leaves
    /// CurrentPos alone.
    /// </summary>
    public void ChangeCharaPos(DisplayPos pos) => CurrentPos = pos;

    public void ChangeFace(int faceId, bool bBlush, bool bFade) => StartStep(ChangeFaceWhenFree(faceId, bBlush, bFade));

    /// <summary>In the units of the character row, which scrolls to bring the speaker into view.</summary>
    public float GetCharaX(DisplayPos pos) => pos switch
    {
        DisplayPos.Left => SideInsets.Left - Screen.Width,
        DisplayPos.Right => Screen.Width - SideInsets.Right,
        DisplayPos.CenterRight or DisplayPos.CenterLeft or DisplayPos.ScreenCenter => 0,
        _ => Screen.Width,
    };

    public virtual void ChangeAnchor(Anchor anchor)
    {
    }

    public void In(DisplayPos pos, bool bImmediate, bool bText2Chara)
    {
        // Of the two overloads only this one turns the blur on. LeaveStage turns it off.
        main?.BlurOn();
        In(new Vector2(GetCharaX(pos), EntryHeight), pos, bImmediate, bText2Chara);
    }

    public virtual void In(Vector2 point, DisplayPos pos, bool bImmediate, bool bText2Chara)
    {
        (IsIn, CurrentPos, Node.Position) = (true, pos, point);
        // TakeFocus and not Focus, which is virtual and would start the look's focus tween before
        // its own In had prepared the entrance.
        TakeFocus(bText2Chara);
    }

    public virtual void Out(bool bImmediate) => LeaveStage();

    /// <summary>
    /// A look without a slide of its own ignores the direction and simply goes out.
    /// </summary>
    public virtual void SlideOut(SlideDir direction) => Out(bImmediate: false);

    public virtual void Focus(bool bImmediate, bool bText2Chara) => TakeFocus(bText2Chara);

    public virtual void Unfocus(bool bImmediate) => IsFocus = false;

    /// <summary>Where the speaker's message window goes, as a global position.</summary>
    public virtual Vector2 GetMessageAnchor(DisplayPos pos) => default;

    public abstract void SetFeeling(ITemplate<FeelingEffect> template, FeelingType type);

    public virtual Step ChangeScale(float magnification)
    {
        yield break;
    }

    /// <summary>Ends as soon as the move has begun.</summary>
    public Step Move(DisplayPos pos)
    {
        // Kept so that Skip can reach a move that outlives this step.
        tween = TweenPosition.Begin(Node, Main.AnimTime(MoveTime), new Vector2(GetCharaX(pos), 0));
        yield break;
    }

    public virtual void Skip() => SkipTween(tween);

    private protected void LeaveStage()
    {
        // Focus goes too, so a figure off the stage never counts as the speaker.
        IsIn = IsFocus = false;
        main?.BlurOff();
    }

    /// <summary>
    /// The ids are set before the requests, because RequestPart copies BaseId into each one. The
    /// colour is made opaque, as fading is done by other means.
    /// </summary>
    private protected Step LoadParts(int charaId, int baseId, IReadOnlyDictionary<CharaPartType, int> parts, Color color, bool bFade)
    {
        (chara.CharaId, chara.BaseId, chara.Color) = (charaId, baseId, color.WithAlpha(1));
        foreach (var (type, id) in parts)
        {
            // Requests only gather here, and SubmitRequest runs them together, so the parts are
            // all loaded before any fades in. The false means that a replaced picture is not kept
            // for a cross-fade.
            chara.RequestPart(PartRequestType.Load, type, id, bFade: false);
        }

        chara.SubmitRequest(bFade);
        // On an inactive character nothing was started, so this ends at once with the requests
        // still pending.
        yield return Wait.While(() => chara.IsProccessing);
    }

    private void TakeFocus(bool inPair)
    {
        (IsFocus, IsInPair) = (true, inPair);
        chapterData?.IsText2Chara = inPair;
    }

    private Step ChangeFaceWhenFree(int faceId, bool bBlush, bool bFade)
    {
        // Requests are held one to a part, so asking while a run waits its turn could replace a
        // face that it has yet to load.
        yield return Wait.While(() => chara.IsPartChanging);
        chara.RequestPart(PartRequestType.Change, CharaPartType.Face, faceId, bFade);
        // Asked for either way, so that an old blush goes when the new face has none. Removing one
        // that is not shown does nothing.
        chara.RequestPart(bBlush ? PartRequestType.Load : PartRequestType.Remove, CharaPartType.Blush, 0, bFade);
        chara.SubmitRequest(bFade);
    }
}
