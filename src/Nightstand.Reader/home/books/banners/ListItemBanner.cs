/*
 * Shows one banner: a picture with the badges of its book, inside a press area that spans the
 * screen. Init hands over the record and two callbacks and refreshes the badges; the picture waits
 * for a separate LoadTexture call. While the banner is held, Update invokes OnInitTimer every
 * frame, and the drag deltas add up in dragged until the release turns their sign into a call of
 * OnSwipe. A click leads to the shop or to the banner's book.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Network;
using Banner = Nightstand.Reader.Network.Api.InfoGetHomeData.Banner;

namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>A banner of the carousel, which leads to a book or to the shop.</summary>
public sealed class ListItemBanner : UIBase, IDragHandler
{
    public const float Height = 280;

    // As wide as the screen, so that no drag can begin between two banners.
    public static readonly Template<ListItemBanner> Template = new("Banner", self =>
    {
        // The picture has to exist before the badges, which are laid out from its Size.
        self.texture = Kit.Picture(Theme.ContentWidth, Height);
        var button = Kit.Pressable("", self.texture.With(self.badges = TileBadges.ForBook(self.texture.Size))).Set(pressable =>
            pressable.buttonCollider.Area = Rect.Centered(default, new Vector2(Screen.Width, Height)));
        button.SetButtonListener(self.OnClick_Banner);
        self.forwarder = button.Node.Add<DragForwarder>();
        return button.Node;
    });

    private PictureFrame texture = null!;
    private TileBadges badges = null!;
    private DragForwarder forwarder = null!;
    private Banner BannerData = new();
    private Action? OnInitTimer;
    private Action<int>? OnSwipe;
    private bool isPressed;
    private float dragged;

    public bool IsLoadedTexture => texture.Texture is not null;

    public void Init(Banner banner, Action onInitTimer, Action<int> onSwipe)
    {
        (BannerData, OnInitTimer, OnSwipe) = (banner, onInitTimer, onSwipe);
        UpdateBatch();
    }

    /// <summary>
    /// Looks the book up by id at each call, so calling this again after the home data has changed
    /// brings the badges up to date.
    /// </summary>
    public void UpdateBatch() => badges.Show(InGamePollingManager.HomeDataChache?.GetBook(BannerData.id));

    public void ResetBatch() => badges.HideAll();

    public void SetHot(bool isShown) => SetActive(badges.hot, isShown);

    public void SetPickup(bool isShown) => SetActive(badges.pickup, isShown);

    public void SetNew(bool isShown) => SetActive(badges.fresh, isShown);

    public void SetBoost(bool isShown) => SetActive(badges.boost, isShown);

    public void SetDiaFree(bool isShown) => SetActive(badges.diaFree, isShown);

    public void SetFree(bool isShown) => SetActive(badges.passFree, isShown);

    public void SetTextureWidth(float width) => texture.Width = MathF.Round(width);

    /// <summary>
    /// Requests nothing while the home data is missing or has no image for this banner.
    /// </summary>
    public void LoadTexture()
    {
        if (InGamePollingManager.HomeDataChache?.GetBannerImage(BannerData) is { } picture)
            GeneralImage.Manager.Load(picture.image, texture, highPriority: true);
    }

    public void OnClick_Banner()
    {
        var home = InGamePollingManager.HomeDataChache;
        // A shop banner needs no book. Otherwise the book's series must be known and its
        // is_display nonzero; if not, the click opens nothing, though the drag scroll is still
        // released.
        if (BannerData.type == Banner.BannerViewType.Shop)
            SceneHome.OpenShop(ShopType.Special);
        else if (home?.GetSeriesByBookId(BannerData.id) is { } series && home.GetBook(BannerData.id) is { is_display: not 0 })
            SceneHome.OpenChapterStartMain(series.id, BannerData.id, OnExitChapterStart);
        HomeDragScroll.Instance.OrNull()?.ReleaseDragScroll();
    }

    bool IDragHandler.AcceptsDrag(Vector2 direction) => forwarder.AcceptsDrag(direction);

    // The page turns on the release, after the strip has let go: its glide would otherwise carry it past the banner.
    void IPressHandler.OnPress(bool pressed)
    {
        isPressed = pressed;
        // The step runs against the finger: a dragged of -120 gives OnSwipe(1), +40 gives
        // OnSwipe(-1), and a tap without movement gives OnSwipe(0).
        if (!pressed)
            OnSwipe?.Invoke(-Math.Sign(dragged));
        // Cleared on the press as well as on the release, so that a swipe is summed from zero.
        dragged = 0;
    }

    void IDragHandler.OnDragStart() { }

    void IDragHandler.OnDrag(Vector2 delta) => dragged += delta.X;

    void IDragHandler.OnDragEnd() { }

    protected override void Update()
    {
        if (isPressed)
            OnInitTimer?.Invoke();
    }

    private static void OnExitChapterStart()
    {
        BooksListMain.Instance?.UpdateGenresBatches();
        HomeHeaderAnime.SetCloseButton(false);
    }
}
