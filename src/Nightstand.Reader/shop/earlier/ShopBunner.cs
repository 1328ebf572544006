/*
 * Shows one banner and reports taps on it, while a touch of any kind puts off the carousel's
 * automatic turn. ShopBunner keeps the record and wires ShopBunnerButton, which owns the picture
 * and the press state, to its own callbacks. A tap runs from the button's listener through OnClick
 * to OnClickEvent with the record; presses, resting fingers and drags run through InitTimer to the
 * owner's timer. The owner sets both callbacks and then calls Initialize.
 */
using BannerArea = Nightstand.Reader.Network.Api.InfoGetHomeData.BannerArea;

namespace Nightstand.Reader.Shop;

/// <summary>A banner of the earlier shop's carousel: its record, and what a tap on it hands back.</summary>
public sealed class ShopBunner : UIBase
{
    public static readonly Template<ShopBunner> Template = new("ShopBanner", self =>
    {
        self.bannerCtrl = ShopBunnerButton.Create();
        return self.bannerCtrl.Node;
    });

    private ShopBunnerButton bannerCtrl = null!;
    private bool _initialized;

    public BannerArea? bannerInfo { get; private set; }

    public Action<BannerArea>? OnClickEvent { get; set; }

    public Action? InitTimer { get; set; }

    public float Width => bannerCtrl.Width;

    public bool IsReady() => _initialized;

    /// <summary>
    /// Both callbacks read their property when they fire, so a handler set after this call still
    /// works. IsReady turns true once the load has been asked for, not when the picture has
    /// arrived.
    /// </summary>
    public void Initialize(BannerArea record)
    {
        bannerInfo = record;
        bannerCtrl.OnClick = () => OnClickEvent?.Invoke(record);
        bannerCtrl.InitTimer = () => InitTimer?.Invoke();
        bannerCtrl.Initialize(record.image);
        _initialized = true;
    }

    protected override void OnDestroy()
    {
        (OnClickEvent, InitTimer) = (null, null);
        base.OnDestroy();
    }
}

/// <summary>The picture and button of a shop banner. A finger that rests on it holds the carousel still.</summary>
public sealed class ShopBunnerButton : UIBase, IPressHandler
{
    private Common.Modal.Button mButton = null!;
    private PictureFrame mTexture = null!;
    private bool mIsPressed;

    public Action? OnClick { get; set; }

    public Action? InitTimer { get; set; }

    public float Width => mTexture?.Width ?? 0;

    public static ShopBunnerButton Create()
    {
        var picture = Kit.Picture(Theme.ContentWidth, ShopBunnerView.BannerHeight);
        var button = Kit.Pressable("Banner", picture);
        var forwarder = button.Node.Add<HoldingDrag>();
        var view = button.Node.Add(new ShopBunnerButton { mButton = button, mTexture = picture, Forwarder = forwarder });
        forwarder.Dragged = () => view.InitTimer?.Invoke();
        return view;
    }

    private HoldingDrag Forwarder { get; init; } = null!;

    public void Initialize(string path) => LoadItemTexture(path);

    public void LoadItemTexture(string path)
    {
        if (mTexture == null)
            return;
        GeneralImage.Manager.Load(path, picture =>
        {
            // The frame is checked again because the load may end after it is gone; a null picture
            // leaves the frame as it is.
            if (picture is not null && mTexture != null)
                mTexture.Texture = picture;
        }, highPriority: true);
    }

    void IPressHandler.OnPress(bool pressed)
    {
        // Press and release both restart the wait, so the carousel counts its full time from the
        // moment the finger lifts.
        mIsPressed = pressed;
        InitTimer?.Invoke();
    }

    protected override void OnStart()
    {
        mButton.SetButtonListener(OnClick_Button);
        // The strip is looked up among the parents, so the banner must already hang in the
        // carousel when it starts.
        Forwarder.ScrollView = Node.GetInParents<ScrollView>();
    }

    protected override void Update()
    {
        if (mIsPressed)
            InitTimer?.Invoke();
    }

    protected override void OnDestroy()
    {
        (OnClick, InitTimer) = (null, null);
        base.OnDestroy();
    }

    private void OnClick_Button() => OnClick?.Invoke();
}

/// <summary>Passes a banner's drags to the carousel, which does not turn by itself while a finger moves it.</summary>
public sealed class HoldingDrag : DragForwarder
{
    public Action? Dragged { get; set; }

    public override void OnDrag(Vector2 delta)
    {
        base.OnDrag(delta);
        Dragged?.Invoke();
    }
}
