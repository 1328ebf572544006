using Nightstand.Reader.Adv.Still;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    private const float BlurTime = 0.25f;
    private const float BlurSize = 3;

    private TweenBlur? tweenBlur;
    private ViewStill? currentStill;

    public ScreenFilters.Blur BgBlur => goCameraBg.Get<ScreenFilters.Blur>()!;
    public bool IsBlurActive => tweenBlur is { Enabled: true };

    /// <summary>
    /// Frees the pictures that nothing shows any more and gives their room back, at a moment when a short stall goes unseen.
    /// </summary>
    public static Step ReleaseUnusedAssets()
    {
        yield return null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Loads a background and pans it; it shows once it is faded in.</summary>
    public Step LoadBg(int id, int pan)
    {
        bg.Load(id);
        yield return Wait.Until(() => bg.IsLoadFinished);
        bg.Scroll(pan / 100f, 0f);
    }

    public Step RemoveBg()
    {
        bg.Load(Data.Chapter.Bg.None);
        yield return Wait.Until(() => bg.IsLoadFinished);
    }

    public Step WaitOneShotEffect(int id)
    {
        while (Direction.Manager.IsOneShot(id) && directionManager.IsExecute(id))
            yield return null;
    }

    public void BlurOn()
    {
        if (!IsDepth)
            return;

        var blur = BgBlur;

        // A blur that is on its way out must turn round, or it would stay wanted at size zero.
        if (!blur.Enabled || tweenBlur is { Enabled: true, To: 0 })
            tweenBlur = TweenBlur.Begin(blur, AnimTime(BlurTime), BlurSize);
        blur.IsEnabledByScenario = true;
    }

    public void BlurOff()
    {
        if (IsDepth && OnStage().Count == 0 && BgBlur is { Enabled: true } blur)
            StartStep(FadeBlurOut(blur));
    }

    public ScreenFilters.Sepia? GetSepia(bool bBg) => CameraOf(bBg).Get<ScreenFilters.Sepia>();

    public ScreenFilters.Grayscale? GetGrayscale(bool bBg) => CameraOf(bBg).Get<ScreenFilters.Grayscale>();

    public ScreenFilters.Grain? GetNoise(bool bBg) => CameraOf(bBg).Get<ScreenFilters.Grain>();

    public Step LoadStill(string name, InitialPos pos, bool bFade, float fadeTime) =>
        (currentStill ??= ViewStill.Template.Instantiate(Node)).Load(name, pos, bFade, fadeTime);

    public Step HideStill()
    {
        if (currentStill != null)
            yield return currentStill.Load("", InitialPos.Center, false, 0);
    }

    public Step ScrollStill(ScrollType type)
    {
        if (currentStill != null)
            yield return currentStill.Scroll(type);
    }

    public void SetStillEnding(Picture? picture, EndPos pos) => currentStill?.SetEnding(picture, pos);

    /// <summary>Adds a still to the reader's album, without waiting for the server.</summary>
    public void SendGetStill(string assetName)
    {
        var bookId = OriginalBookId;
        if (Catalogue?.GetStillByAssetName(bookId, assetName) is not { } still)
            return;
        Ad.Event.Manager.GetStill(still.id);
        new BookGetStill
        {
            IsDisplayModalIfFailed = true,
            post_data = { still_id = still.id },
            OnRequestFinish = _ => HomeData?.GetBook(bookId)?.UpdateStillFromAdv(still.id),
        }.Send();
    }

    private Node CameraOf(bool bBg) => bBg ? goCameraBg : goCameraAdv;

    private Step FadeBlurOut(ScreenFilters.Blur blur)
    {
        tweenBlur = TweenBlur.Begin(blur, AnimTime(BlurTime), 0);
        yield return Wait.While(() => IsBlurActive);
        if (OnStage().Count == 0)
            blur.IsEnabledByScenario = false;
    }

    /// <summary>Tweens the size of the background blur on the same object.</summary>
    public sealed class TweenBlur : Tween<float>
    {
        public override float Value
        {
            get => Blur.blurSize;
            set => Blur.blurSize = value;
        }

        private ScreenFilters.Blur Blur => Node.Get<ScreenFilters.Blur>()!;

        public static TweenBlur Begin(ScreenFilters.Blur blur, float duration, float size) =>
            BeginTowards<TweenBlur>(blur.Node, duration, size, null);

        protected override float Blend(float from, float to, float amount) => float.Lerp(from, to, amount);
    }
}
