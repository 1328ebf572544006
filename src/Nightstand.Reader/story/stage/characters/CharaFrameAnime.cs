/*
 * Stages a character as a full figure without a frame, driven by tweens of its opacity, tint,
 * position and magnification. Load sees an earlier figure out, fetches the character's parameters
 * once, loads the parts and only then fits and anchors the result, because those steps measure the
 * loaded pictures. In fades the figure up, Focus and Unfocus change its tint, and it leaves by a
 * fade or by a slide that fades near its end. In must first stop whatever a slide left running, as
 * the same frame can enter again.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Character;

/// <summary>The anime look: a full figure that fades in and out as one piece, and darkens while someone else speaks.</summary>
public sealed partial class CharaFrameAnime : CharaFrameBase
{
    private const float ScreenFit = 1.2637f;
    private const float FocusTime = 0.1f;
    private const float MagnifyTime = 0.5f;
    private const float SlideTime = 1.5f;
    private const float SlideFadeTime = 0.5f;

    private static readonly Color Unfocused = new(0.5f, 0.5f, 0.5f);

    private Node transEffectAnchor = null!;
    private CharacterParameter? charaParameter;
    private Tween? tweenFocusChara;
    private Tween? tweenAlphaChara;
    private Tween? tweenScaleChara;
    private StepHandle? coSlideFade;
    private bool bParamLoaded;
    private Anchor currentAnchor;

    /// <summary>
    /// The exit fade, the tint change and the slide share this field, so it follows whichever began
    /// last. Load relies on that to wait for an exit.
    /// </summary>
    public override bool IsScaling => tweenFocusChara is { Enabled: true };

    private protected override (float Left, float Right) SideInsets => (370, 370);

    /// <summary>
    /// Measured at the figure's own scale, without the magnification of goCharaRoot.
    /// </summary>
    private Rect FigureRect => chara.GetRect(chara.Node.Scale);

    public override Step Load(
        int charaId, int baseId, IReadOnlyDictionary<CharaPartType, int> parts, DisplayPos pos, Color color, Anchor anchor)
    {
        // A different figure may not replace the parts in full view, so the old one fades out
        // first. A new face alone does not count as different.
        if (IsIn && IsChange(parts, charaId, baseId))
        {
            Out(bImmediate: false);
            yield return Wait.While(() => IsScaling);
        }

        yield return LoadParameterOnce(charaId);
        // A run that is still loading reads CharaId from the character, so the new ids must wait
        // until it is done.
        yield return Wait.While(() => chara.IsPartChanging);
        chara.SkinType = SkinType.Anime;
        yield return LoadParts(charaId, baseId, parts, color, bFade: false);

        chara.Node.Scale = new Vector2(ScreenFit);
        ChangeAnchor(anchor);
        if (chapterData is not null)
        {
            StartingRenderQueue = Panel.DefaultRenderQueue + chapterData.Depth;
            goCharaRoot.Scale = new Vector2(chapterData.Magnitude);
            SetMagPos(chapterData.Magnitude);
        }
    }

    public override void ChangeAnchor(Anchor anchor)
    {
        // The character's own parameter wins, and the argument counts only where there is none.
        currentAnchor = charaParameter?.anchor ?? anchor;
        // Lines up the figure's edge with the screen's. With the screen's bottom at -640 and the
        // figure's at -700, Y becomes 60.
        chara.Node.Y = currentAnchor switch
        {
            Anchor.Bottom => Screen.Bounds.Bottom - FigureRect.Bottom,
            Anchor.Top => Screen.Bounds.Top - FigureRect.Top,
            _ => 0,
        };
    }

    public override Step ChangeScale(float magnification)
    {
        var growing = tweenScaleChara =
            TweenScale.Begin(goCharaRoot, Main.AnimTime(MagnifyTime), new Vector2(magnification), Curve.SteepEaseOut);
        while (growing.Enabled)
        {
            // Yielding before the shift means that the frame in which the tween ends is still
            // corrected with the final scale.
            yield return null;
            SetMagPos(goCharaRoot.Scale.Y);
        }
    }

    public override void In(Vector2 point, DisplayPos pos, bool bImmediate, bool bText2Chara)
    {
        // A slide or a darkening that is still under way would undo the entrance.
        StopStep(coSlideFade);
        SkipTween(tweenFocusChara);

        base.In(point, pos, bImmediate, bText2Chara);
        // Set directly, since base.In marks the focus without calling Focus, and a tint left by
        // Unfocus would otherwise remain.
        chara.UnfocusColor = Color.White;
        // Each part is made opaque at once and the figure's Alpha does the fading, so that stacked
        // parts do not show through one another.
        chara.FadeImmediate(bOn: true);
        tweenAlphaChara = chara.BeginTweenAlpha(Pace.Instant(Character.FadeTime, bImmediate), 1);
    }

    public override void Out(bool bImmediate)
    {
        base.Out(bImmediate);
        transEffectAnchor.DestroyChildren();
        tweenFocusChara = chara.BeginTweenAlpha(Pace.Instant(Character.FadeTime, bImmediate), 0);
    }

    public override void Focus(bool bImmediate, bool bText2Chara)
    {
        base.Focus(bImmediate, bText2Chara);
        tweenFocusChara = TweenFocusColor.Begin(chara, Pace.Instant(FocusTime, bImmediate), Color.White);
    }

    public override void Unfocus(bool bImmediate)
    {
        base.Unfocus(bImmediate);
        tweenFocusChara = TweenFocusColor.Begin(chara, Pace.Instant(FocusTime, bImmediate), Unfocused);
    }

    public override void SlideOut(SlideDir direction)
    {
        // Not base.SlideOut, which calls Out and would start the fade at once.
        LeaveStage();
        transEffectAnchor.DestroyChildren();

        var edge = new Vector2(direction == SlideDir.Right ? Screen.Bounds.Right : Screen.Bounds.Left, 0);
        // The extra distance that takes the whole figure past the edge. Going right with its left
        // side at -200 adds 200, so that side ends on the edge.
        var beyond = direction switch
        {
            SlideDir.Left => -Math.Abs(FigureRect.Right),
            SlideDir.Right => Math.Abs(FigureRect.Left),
            _ => 0,
        };
        var x = (Node.Parent?.ToLocal(edge) ?? edge).X + beyond;
        tweenFocusChara = TweenPosition.Begin(Node, Pace.Instant(SlideTime), new Vector2(x, 0));
        // Kept so that In can stop it before the late fade hides a figure that has come back.
        coSlideFade = StartStep(WaitAndFadeOut());
    }

    /// <summary>A full figure has feelings of its own, so the template is not used.</summary>
    public override void SetFeeling(ITemplate<FeelingEffect> template, FeelingType type) => StartStep(LoadEffect((int)type));

    public override void Skip()
    {
        base.Skip();
        SkipTween(tweenAlphaChara);
        SkipTween(tweenFocusChara);
        SkipTween(tweenScaleChara);
    }

    /// <summary>Shifts a magnified figure so that its head stays in view.</summary>
    private void SetMagPos(float magnification)
    {
        // The height in the root that stays put while the figure grows. For a reach of 300 and a
        // magnification of 1.5, Y is 300 - 450 = -150, and 300 * 1.5 - 150 is 300 again.
        var reach = currentAnchor switch
        {
            Anchor.Top => FigureRect.Bottom,
            Anchor.Center => FigureRect.Height,
            _ => FigureRect.Top,
        };
        goCharaRoot.Y = reach - (reach * magnification);
    }

    private Step LoadParameterOnce(int charaId)
    {
        if (bParamLoaded)
        {
            yield break;
        }

        // Set before the wait, so that a second call during the load does not start another.
        bParamLoaded = true;
        var load = Loader.LoadCharaParameter(charaId);
        yield return load;
        charaParameter = load.GetAsset<CharacterParameter>();
        transEffectAnchor.Position = charaParameter?.posEffect ?? transEffectAnchor.Position;
    }

    private Step WaitAndFadeOut()
    {
        yield return Pace.Hold(SlideTime - SlideFadeTime);
        tweenAlphaChara = chara.BeginTweenAlpha(Main.AnimTime(SlideFadeTime), 0);
    }

    private Step LoadEffect(int effectId)
    {
        if (Main.IsSkipToSel)
        {
            yield break;
        }

        var load = Loader.LoadCharaEffect(chara.CharaId, effectId);
        yield return load;
        // Checked again because skipping may have begun during the load. An effect that fails to
        // load is passed over.
        if (Main.IsSkipToSel || load.GetAsset<Scenery>() is not { } scenery)
        {
            yield break;
        }

        var effect = Instantiate(scenery, transEffectAnchor);
        RenderLayer.ChangeLayer(effect, RenderLayer.Kind.AdvCharaRender);
        // Out and SlideOut destroy the anchor's children, so the effect may vanish while it plays.
        yield return Wait.While(() => effect != null && !Main.IsSkipToSel && FeelingEffect.IsPlaying(effect));
        effect.OrNull()?.Destroy();
    }

    /// <summary>Moves a figure between its lit and its darkened tint.</summary>
    public sealed class TweenFocusColor : Tween<Color>
    {
        public override Color Value
        {
            // UnfocusColor is multiplied with Color, so darkening leaves the tint given by Load
            // intact.
            get => Node.Get<Character>()!.UnfocusColor;
            set => Node.Get<Character>()!.UnfocusColor = value;
        }

        public static TweenFocusColor Begin(Character chara, float duration, Color color) =>
            BeginTowards<TweenFocusColor>(chara.Node, duration, color, null);

        protected override Color Blend(Color from, Color to, float amount) => Color.Lerp(from, to, amount);
    }
}
