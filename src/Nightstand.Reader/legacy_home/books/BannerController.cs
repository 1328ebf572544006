using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Controller;

/// <summary>One banner's picture and button. While a finger rests on it, the carousel does not turn.</summary>
public sealed class BannerController : UIBase, IDragHandler
{
    public const float Height = 280;

    private PictureFrame mTexture = null!;
    private ButtonWidget mButton = null!;
    private bool _loadedTexure;
    private bool mIsPressed;

    public event Action? OnClickEvent;

    public Action? InitTimer { get; set; }

    public bool LoadedTexture => _loadedTexure;

    public float Width => mTexture.OrNull()?.Width ?? 0;

    public static Node Layout(BannerController self)
    {
        self.mTexture = Kit.Picture(Screen.Width, Height, 0);
        var button = Kit.Pressable("Banner", self.mTexture);
        self.mButton = button.button;
        // Vertical drags go to the list around the carousel, sideways ones to the carousel.
        button.Node.Add<DragForwarder>();
        button.Node.Add<DragForwarder>();
        return button.Node.Add(self).Node;
    }

    public void LoadTexture(string path) => GeneralImage.Manager.Load(path, picture =>
    {
        if (picture is null || IsDestroyed)
            return;
        mTexture.Texture = picture;
        _loadedTexure = true;
    });

    public void SetTextureWidth(float width) => mTexture.Width = MathF.Round(width);

    /// <summary>Set for a banner that cannot move sideways: it takes such a drag itself, so that the swipe does not end as a tap.</summary>
    public bool HoldsSidewaysDrags { get; set; }

    bool IDragHandler.AcceptsDrag(Vector2 direction) => HoldsSidewaysDrags && Math.Abs(direction.X) > Math.Abs(direction.Y);

    /// <remarks>The forwarders beside this take the drag itself; the release that ends it comes here as well.</remarks>
    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed)
            HomeDragScroll.Instance.OrNull()?.SetDragScrollPress(false);
        else
            HomeDragScroll.Instance.OrNull()?.ReleaseDragScroll();
        mIsPressed = pressed;
        InitTimer?.Invoke();
    }

    void IDragHandler.OnDragStart() => InitTimer?.Invoke();

    void IDragHandler.OnDrag(Vector2 delta) => InitTimer?.Invoke();

    void IDragHandler.OnDragEnd() => mIsPressed = false;

    protected override void OnStart() => SetButtonListener(mButton, OnClick_Banner);

    protected override void Update()
    {
        if (mIsPressed)
            InitTimer?.Invoke();
    }

    protected override void OnDestroy()
    {
        (OnClickEvent, InitTimer) = (null, null);
        base.OnDestroy();
    }

    private void OnClick_Banner()
    {
        OnClickEvent?.Invoke();
        HomeDragScroll.Instance.OrNull()?.ReleaseDragScroll();
        mIsPressed = false;
    }
}

/// <summary>A banner's record, and its link to the carousel.</summary>
public sealed class BannerItem : BehaviourBase
{
    private BannerController mBannerCtrl = null!;

    public InfoGetHomeData.BannerArea? BannerData { get; private set; }

    public Action<InfoGetHomeData.BannerArea?>? OnClickBanner { get; set; }

    public Action? InitTimer { get; set; }

    public BannerController BannerCtrl => mBannerCtrl;

    public float Width => mBannerCtrl.OrNull()?.Width ?? 0;

    public void SetupBannerInfo(InfoGetHomeData.BannerArea info)
    {
        BannerData = info;
        mBannerCtrl.LoadTexture(info.image);
    }

    public void FitScreenSizeTexture() => mBannerCtrl.SetTextureWidth(ScreenShape.Width);

    protected override void OnCreate() => mBannerCtrl = Node.GetInChildren<BannerController>(includeInactive: true)!;

    protected override void OnStart()
    {
        mBannerCtrl.InitTimer = () => InitTimer?.Invoke();
        mBannerCtrl.OnClickEvent += () => OnClickBanner?.Invoke(BannerData);
    }

    protected override void OnDestroy()
    {
        (OnClickBanner, InitTimer) = (null, null);
        base.OnDestroy();
    }
}
