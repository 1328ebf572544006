using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime;

/// <summary>A cover that lifts to the middle of the screen while its series is open; an empty frame until it comes near.</summary>
public abstract class LiftingTile : UIBase, INearView
{
    private const int TRANSLATE_ADD_DEPTH = 50;
    private const float LiftedScale = 1.05f;

    private static readonly AnimationClip Lift =
        new AnimationClip("Lift") { Curve = Curve.EaseOut }.Scale("", (0, 1), (Theme.Smooth, LiftedScale));

    private ClipPlayer? enterAnimation;
    private TweenAlpha? effectTweenAlpha;
    private TweenPosition? tweenPosition;

    protected bool IsBuilt => enterAnimation is not null;

    protected Widget Frame => Node.Get<Widget>()!;

    public void SetNear(bool isNear)
    {
        if (isNear && !IsBuilt)
        {
            var face = Instantiate(new NodeTemplate("Face", () => Kit.Group("", BuildFace())), Node);
            enterAnimation = face.Add(new ClipPlayer(Lift));
            Fill();
        }
        SetActive(enterAnimation, isNear);
    }

    /// <summary>Shows the badges of the tile's series as they are now.</summary>
    public abstract void UpdateBatch();

    public Step EnterCharacterSelect()
    {
        effectTweenAlpha ??= Instantiate(new NodeTemplate("Effect", Dimmer), Node).Get<TweenAlpha>()!;
        effectTweenAlpha.Node.IsActive = true;
        effectTweenAlpha.Play();
        return TouchBlocker.During(PlayLift(speed: 1, ToCenterPosition()));
    }

    public Step ExitCharacterSelect()
    {
        UpdateBatch();
        effectTweenAlpha?.Play(forward: false);
        yield return TouchBlocker.During(PlayLift(speed: -1, ToPrevPosition()));
        SetActive(effectTweenAlpha, false);
    }

    public Step ToCenterPosition()
    {
        SetLifted(true);
        tweenPosition = Tween.Begin<TweenPosition>(Node, Lift.Length);
        (tweenPosition.From, tweenPosition.To, tweenPosition.Curve) = (Node.Position, GetToCenterOffset(), Curve.EaseInOut);
        yield return Wait.While(() => tweenPosition.Enabled);
    }

    public Step ToPrevPosition()
    {
        if (tweenPosition is null)
            yield break;
        tweenPosition.Play(forward: false);
        yield return Wait.While(() => tweenPosition.Enabled);
        SetLifted(false);
    }

    public Vector2 GetToCenterOffset() => Node.Parent!.ToLocal(default);

    protected abstract Node BuildFace();

    /// <summary>Fills the face that has just been built.</summary>
    protected abstract void Fill();

    protected virtual void SetLifted(bool isLifted) => Frame.Depth = isLifted ? TRANSLATE_ADD_DEPTH : 0;

    /// <summary>Lifts the tile, opens the series' screen, and puts the tile back when that has gone.</summary>
    protected Step Visit(InfoGetMetaData.Series? series, Action? onExit = null)
    {
        yield return EnterCharacterSelect();
        var hasExited = false;
        if (series?.script_type == ScriptType.Comic)
            SceneHome.OpenChapterSelectMain(series.id, () => hasExited = true, null);
        else if (series is not null)
            SceneHome.OpenCharacterSelectMain(series.id, -1, () => hasExited = true, false, 0);

        // A window that is destroyed, or handed on to another series, never reports its exit.
        yield return Wait.Until(() => hasExited || !HomeMainAnime.HasWindow);
        onExit?.Invoke();
        yield return ExitCharacterSelect();
    }

    /// <summary>Twice the screen, so that it covers the list from wherever the tile sets off.</summary>
    private static Node Dimmer()
    {
        var node = Kit.Box(2 * Screen.Width, 2 * Screen.Height).Tint(Theme.Ink).Set(box => box.Depth = -1).Node;
        node.Motion<TweenAlpha, float>(0, 0, 1).Value = 0;
        return node;
    }

    private Step PlayLift(float speed, Step move)
    {
        enterAnimation!.Speed = speed;
        enterAnimation.Play();
        yield return move;
        yield return Wait.While(() => enterAnimation.IsPlaying);
    }
}
