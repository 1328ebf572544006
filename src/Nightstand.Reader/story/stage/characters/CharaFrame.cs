/*
 * Stages a character as a framed portrait, whose state is shown by the scale of one node and the
 * height of another. In dresses the frame for its place, shuts it and calls Focus to open it;
 * Focus and Unfocus both go through Pose, and Out shrinks the scale to zero. The two tweens are
 * kept so that IsScaling can watch the scale and Skip can reach both.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Character;

/// <summary>The novel look: a framed portrait that pops in, and shrinks while someone else speaks.</summary>
public sealed partial class CharaFrame : CharaFrameBase
{
    private const float EntryY = 256;
    private const float FocusY = 69;
    private const float UnfocusY = 120;
    private const float UnfocusScale = 0.68f;
    private const float Text2CharaScale = 0.75f;
    private const float PopTime = 0.1f;

    private static readonly string[] BaseBackSpriteNames = ["adv_chara_frame_my_back", "adv_chara_frame_opponent_back"];
    private static readonly string[] BaseFrontSpriteNames = ["adv_chara_frame_my_front", "adv_chara_frame_opponent_front"];

    private Node transScaleAnchor = null!;
    private Node transPosY = null!;
    private Node[] transMessageAnchors = [];
    private Sprite spriteBaseBack = null!;
    private Sprite spriteBaseFront = null!;
    private Node transFeelingEffectAnchor = null!;
    private Tween? tweenScaleChara;
    private Tween? tweenPosChara;

    public override bool IsScaling => tweenScaleChara is { Enabled: true };

    private protected override (float Left, float Right) SideInsets => (296, 298);

    private protected override float EntryHeight => EntryY;

    public override Step Load(
        int charaId, int baseId, IReadOnlyDictionary<CharaPartType, int> parts, DisplayPos pos, Color color, Anchor anchor)
    {
        UseMask(SideOf(pos));
        chara.SkinType = SkinType.Novel;
        return LoadParts(charaId, baseId, parts, color, bFade: true);
    }

    public override void In(Vector2 point, DisplayPos pos, bool bImmediate, bool bText2Chara)
    {
        base.In(point, pos, bImmediate, bText2Chara);
        var side = SideOf(pos);
        UseMask(side);
        SetSpriteName(spriteBaseBack, BaseBackSpriteNames[side]);
        SetSpriteName(spriteBaseFront, BaseFrontSpriteNames[side]);
        // Shut first, so that the tween which Focus begins grows the portrait from nothing even if
        // it was still open.
        transScaleAnchor.Scale = Vector2.Zero;
        Focus(bImmediate, bText2Chara);
    }

    public override void Out(bool bImmediate)
    {
        base.Out(bImmediate);
        // Only the scale changes, so the portrait closes at the height it had when it left.
        tweenScaleChara = TweenScale.Begin(transScaleAnchor, Pace.Instant(PopTime, bImmediate), Vector2.Zero);
    }

    public override void Focus(bool bImmediate, bool bText2Chara)
    {
        base.Focus(bImmediate, bText2Chara);
        Pose(bText2Chara ? Text2CharaScale : 1, FocusY, bImmediate);
    }

    public override void Unfocus(bool bImmediate)
    {
        base.Unfocus(bImmediate);
        Pose(UnfocusScale, UnfocusY, bImmediate);
    }

    /// <summary>
    /// The anchor lies on the side opposite the portrait: a left one uses index 1, at x = 235,
    /// towards the middle. Other places give the zero vector.
    /// </summary>
    public override Vector2 GetMessageAnchor(DisplayPos pos) => pos switch
    {
        DisplayPos.Left or DisplayPos.CenterLeft => transMessageAnchors[1].GlobalPosition,
        DisplayPos.Right or DisplayPos.CenterRight => transMessageAnchors[0].GlobalPosition,
        _ => default,
    };

    public override void SetFeeling(ITemplate<FeelingEffect> template, FeelingType type) =>
        Instantiate(template, transFeelingEffectAnchor).Set(type);

    public override void Skip()
    {
        base.Skip();
        SkipTween(tweenScaleChara);
        SkipTween(tweenPosChara);
    }

    /// <summary>
    /// An index into the sprite name arrays and for the mask: the three Center places give 0, and
    /// the rest, ScreenCenter included, give 1.
    /// </summary>
    private static int SideOf(DisplayPos pos) => pos is DisplayPos.Center or DisplayPos.CenterRight or DisplayPos.CenterLeft ? 0 : 1;

    /// <summary>
    /// Without a mask for that side the present one stays.
    /// </summary>
    private void UseMask(int side) => chara.TextureMask = StorySkin.FrameMask(side) ?? chara.TextureMask;

    /// <summary>
    /// Scale and height sit on separate nodes, so neither tween disturbs the position that In or
    /// Move gives the frame itself.
    /// </summary>
    private void Pose(float scale, float y, bool bImmediate)
    {
        var duration = Pace.Instant(PopTime, bImmediate);
        tweenScaleChara = TweenScale.Begin(transScaleAnchor, duration, new Vector2(scale));
        tweenPosChara = TweenPosition.Begin(transPosY, duration, new Vector2(0, y));
    }
}
