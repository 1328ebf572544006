/*
 * Opens a still, loads its picture from an asset bundle and fits it to the screen. Open creates
 * the viewer, and Init starts the load before the entrance begins; IsReady stays false until the
 * load has ended. After that, a tap on the picture slides the corner buttons out or back, the
 * full-screen button turns the picture by a quarter, and the share button opens a StillViewShare.
 * These actions share cachedTexture, which stays null when no picture was found.
 */
using Nightstand.Reader.UI;
using Bundles = Nightstand.Reader.AssetBundles.Manager;

namespace Nightstand.Reader.Home.Album;

/// <summary>Shows an owned still on the whole screen, to be looked at, turned or shared.</summary>
public sealed partial class StillViewMain : BookWindow
{
    private const string BundleTag = "album";
    private const float QuarterTurn = -90;
    private const float TapLockSeconds = 0.5f;

    private TextureExt stillTex = null!;
    private Node loadingObj = null!;
    private Label copyrightLbl = null!;
    private TouchListener tapListener = null!;
    private ButtonWidget closeBtn = null!;
    private ButtonWidget shareBtn = null!;
    private ButtonWidget fullScreenBtn = null!;
    private Node topLeftAnimObj = null!;
    private Node topRightAnimObj = null!;
    private Node bottomLeftAnimObj = null!;
    private StillCommon still = null!;
    private TextureExtData? cachedTexture;
    private bool isRotated;
    private bool isLeaved;
    private ViewType viewType;

    public override string ViewName => "アルバム/スチル画面";

    /// <summary>The load has ended, with a picture or without.</summary>
    public bool IsLoadedTexture { get; private set; }

    public static StillViewMain Open(StillCommon still, ViewType viewType, Node? parent)
    {
        var viewer = Instantiate(Template, parent);
        viewer.Init(still, viewType);
        viewer.StartStep(viewer.In());
        return viewer;
    }

    public void Init(StillCommon still, ViewType viewType)
    {
        (this.still, this.viewType) = (still, viewType);
        copyrightLbl.Text = still.Copyright;
        StartStep(LoadPicture());
    }

    /// <summary>
    /// Also becomes true when no picture was found, so a still without one does not hold the window
    /// back.
    /// </summary>
    public override bool IsReady() => base.IsReady() && IsLoadedTexture;

    public void OnClick_FullScreen()
    {
        isRotated = !isRotated;
        FitPicture();
    }

    public void OnClick_Still() => StartStep(MoveButtons(leave: !isLeaved));

    public void OnClick_Share() => StartStep(OpenShareView());

    protected override void OnStart()
    {
        SetButtonListener(closeBtn, OnClick_Close, bOneShot: true);
        SetButtonListener(fullScreenBtn, OnClick_FullScreen);
        ArmShare();
        tapListener.Clicked = OnClick_Still;
        base.OnStart();
    }

    private void ArmShare() => SetButtonListener(shareBtn, OnClick_Share, bOneShot: true);

    private Step LoadPicture()
    {
        // A still without metadata skips the load, but the lines after this block still run, so
        // the spinner goes and IsLoadedTexture is set.
        if (still.Meta is { asset_name: var name })
        {
            // Must come before the load, which uses the same tag: it clears what an earlier still
            // left under the tag, and run later it would take the new picture.
            Bundles.UnloadAssetByTag(BundleTag);
            var load = Bundles.LoadAsset(AssetBundles.Utility.GetStillAssetBundleName(name), name, typeof(TextureExtData), BundleTag);
            yield return load;
            cachedTexture = load.GetAsset<TextureExtData>();
        }
        stillTex.Set(cachedTexture);
        FitPicture();
        // Turning is offered only for a picture that is there and not vertical.
        fullScreenBtn.Node.IsActive = cachedTexture is not null && viewType != ViewType.Vertical;
        loadingObj.IsActive = false;
        IsLoadedTexture = true;
    }

    private void FitPicture()
    {
        if (cachedTexture is null)
            return;
        // A turned picture has its width along the screen's height, so the box is swapped. On a
        // 720 by 1280 screen, a horizontal 1280 by 720 picture is 720 by 405 upright and 1280 by
        // 720 when turned.
        var screen = isRotated ? new Vector2(Screen.Height, Screen.Width) : Screen.Size;
        stillTex.Node.Position = default;
        stillTex.Node.Rotation = isRotated ? QuarterTurn : 0;
        stillTex.Size = StillFit.Within(screen, new Vector2(cachedTexture.TextureWidth, cachedTexture.TextureHeight), viewType);
    }

    private Step MoveButtons(bool leave)
    {
        // Taps are ignored until the wait is over, so a second move cannot start while the first
        // one runs. isLeaved changes at the end, before another tap can read it.
        tapListener.Clicked = null;
        foreach (var corner in new[] { topLeftAnimObj, topRightAnimObj, bottomLeftAnimObj })
            PlayTweens(corner.GetAll<Tween>(), leave ? TweenType.Out : TweenType.In);
        yield return Wait.Seconds(TapLockSeconds);
        tapListener.Clicked = OnClick_Still;
        isLeaved = leave;
    }

    private Step OpenShareView()
    {
        if (cachedTexture is not null)
        {
            var view = Instantiate(StillViewShare.Template, Node);
            view.Init(cachedTexture, still.PublisherName, rotated: false, viewType);
            yield return view.In();
            // Holds the share button back until the share view is gone, so that only one can be
            // open.
            yield return Wait.While(() => view != null);
        }
        // The share listener is one-shot and is armed again even when there was no picture to
        // share.
        ArmShare();
    }
}
