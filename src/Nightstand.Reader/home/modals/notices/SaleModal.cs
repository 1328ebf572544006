namespace Nightstand.Reader.Home.Modal;

/// <summary>A sale's banner, with a button that runs the opener's action once the modal has gone.</summary>
public abstract class SaleModal : StandardModal
{
    private const float BannerWidth = 600;
    private const float TallestBanner = 760;

    // Touches are blocked while the banner is awaited, so the modal opens without one that is slow to come.
    private const float BannerPatienceSeconds = 5;

    private PictureFrame texture = null!;
    private Button mainBtn = null!;
    private Button closeBtn = null!;
    private Action? callback;
    private bool loadedTexture;

    public void Init(string image, Action? callback)
    {
        this.callback = callback;
        GeneralImage.Manager.Load(image, highPriority: true, onFinish: ShowBanner);
        StartStep(GiveUpOnBanner());
    }

    public override bool IsReady() => base.IsReady() && loadedTexture;

    protected Node Layout(string buttonKey) => Kit.Modal(
        Kit.Cover(),
        Kit.Column(Theme.Gap,
            Kit.Area(BannerWidth, 72, closeBtn = Kit.CloseButton().At(BannerWidth / 2 - 36, 0)),
            texture = Kit.Picture(BannerWidth, TallestBanner, Theme.SheetCorner),
            mainBtn = Kit.Primary(buttonKey, BannerWidth)).Node.Pops());

    protected override void OnOpening()
    {
        mainBtn.SetButtonListener(() => Answer(mainBtn), bOneShot: true);
        closeBtn.SetButtonListener(Decline, bOneShot: true);
        closeBtn.SetButtonSE(0);
    }

    protected override void OnClosed() => callback?.Invoke();

    private void ShowBanner(Picture? banner)
    {
        loadedTexture = true;
        if (banner is null || IsDestroyed)
            return;
        texture.Texture = banner;
        texture.Height = Math.Min(TallestBanner, BannerWidth * banner.Size.Y / banner.Size.X);
    }

    private void Decline()
    {
        callback = null;
        Answer(closeBtn);
    }

    private void Answer(Button pressed)
    {
        Close();
        pressed.SetButtonEnabled(false);
    }

    private Step GiveUpOnBanner()
    {
        yield return Wait.Seconds(BannerPatienceSeconds);
        loadedTexture = true;
    }
}

/// <summary>A sale of one item, which its button buys.</summary>
public sealed class SaleBuyModal : SaleModal
{
    public static readonly Template<SaleBuyModal> Template = new("Modal_SaleBuy", self => self.Layout("MODAL_SALE_BTN_BUY"));

    public override string ViewName => "限定セール購入モーダル";
}

/// <summary>A sale of several items, whose button leads to the shop.</summary>
public sealed class SaleShopModal : SaleModal
{
    public static readonly Template<SaleShopModal> Template = new("Modal_SaleShop", self => self.Layout("MODAL_SALE_BTN_SHOP"));

    public override string ViewName => "限定セール遷移モーダル";
}
