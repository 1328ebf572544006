/*
 * Draws one shop card and turns a press of its buy button into _onClick. Initialize fills in price
 * and picture, after which the caller uses NoneSaleInfo to hide the sale block or SetSaleInfo to
 * show it. saleCloseTime drives the countdown: while it is above DateTime.MinValue, Update calls
 * UpdateSaleTime, which rewrites the time left or, once the sale is over, disables the button and
 * ends the countdown.
 */
using System.Globalization;

namespace Nightstand.Reader.Shop;

/// <summary>The look of an earlier shop card: picture, price, and a sale's countdown and limit.</summary>
public sealed class ShopItemButton : UIBase
{
    public const float Width = 330, Height = 460;

    // The picture is shown whole, and the sale block has a band of its own between it and the price.
    public static readonly Template<ShopItemButton> Template = new("ShopItem", self =>
    {
        self.mTexture = Kit.ItemPicture(250);
        self.mButton = Kit.Primary(width: Width - 40, height: 80).Named("Buy");
        self.mPriceLbl = self.mButton.labelOn!;
        self.saleTimeLbl = Kit.Strong().Tint(Theme.Rose);
        self.saleTxtLbl = Kit.Caption(width: Width - 40).Lines(1, shrink: true);
        self.saleObj = Kit.Column(4, Kit.Row(8, Kit.Icon(Icons.Clock, 28).Tint(Theme.Rose), self.saleTimeLbl), self.saleTxtLbl)
            .Named("Sale").Node;
        var card = Kit.Card(Width, Height,
            self.mTexture.At(0, 95),
            self.saleObj.At(0, -82),
            self.mButton.At(0, -185));
        self.mDragScroll = card.Node.Add<DragForwarder>();
        return Kit.Area(Width + Theme.Gap, Height + Theme.Gap, card).Node;
    });

    private Common.Modal.Button mButton = null!;
    private Label mPriceLbl = null!, saleTimeLbl = null!, saleTxtLbl = null!;
    private PictureFrame mTexture = null!;
    private DragForwarder? mDragScroll;
    private Node saleObj = null!;
    private DateTime saleCloseTime = DateTime.MinValue;
    private Action? _onClick;

    public bool IsButtonEnabled => mButton.IsButtonEnabled;

    public string Countdown => saleTimeLbl.Text;

    public void Initialize(ShopItemInfo? entry)
    {
        // The listener is set before the null check, so a card without an entry still passes its
        // presses on.
        mButton.SetButtonListener(OnCilckButton);
        if (entry is null)
            return;
        SetText(mPriceLbl, entry.PriceText);
        LoadItemTexture(entry.ShopItem.image);
    }

    /// <summary>
    /// Handlers add up: the same one registered twice fires twice on a tap, which
    /// ShopItem.Initialize prevents by running only once.
    /// </summary>
    public void RegistOnClickButtonEvent(Action action) => _onClick += action;

    public void UnregistOnClickButtonEvent(Action action) => _onClick -= action;

    public void SetParentScrollView(ScrollView view) => mDragScroll?.ScrollView = view;

    public void SetSaleInfo(int limit, DateTime close)
    {
        SetActive(saleObj, true);
        SetSaleLimitCnt(limit);
        SetSaleTime(close);
        saleCloseTime = close;
    }

    public void SetSaleLimitCnt(int limit)
    {
        // A limit of zero or less hides the line instead of showing a count.
        SetActive(saleTxtLbl, limit > 0);
        if (limit > 0)
            SetText(saleTxtLbl, string.Format(LocalizeManager.GetUi("MODAL_MSG_0507_01"), limit));
    }

    /// <summary>Minutes and seconds in the last hour; before that the hours as well, past a day too.</summary>
    public void SetSaleTime(DateTime close)
    {
        var left = close - GameTimer.Now;
        // Total hours are cut to a whole number while minutes and seconds are the parts left over:
        // 1 day, 2 h, 3 min, 4 s gives "26:03:04", and 59 min 59 s has 0 hours and gives "59:59".
        var hours = (int)left.TotalHours;
        SetText(saleTimeLbl, hours <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", hours, left.Minutes, left.Seconds));
    }

    public void NoneSaleInfo()
    {
        SetText(saleTimeLbl, "");
        SetText(saleTxtLbl, "");
        saleCloseTime = DateTime.MinValue;
        SetActive(saleObj, false);
    }

    public void UpdateSaleTime()
    {
        if (saleCloseTime > GameTimer.Now)
        {
            SetSaleTime(saleCloseTime);
            return;
        }
        mButton.SetButtonEnabled(false);
        SetText(saleTimeLbl, string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", 0, 0));
        // With the time back at MinValue, Update stops calling, so the 00:00 stays and this branch
        // runs once per sale.
        saleCloseTime = DateTime.MinValue;
    }

    public void LoadItemTexture(string path)
    {
        if (mTexture == null)
            return;
        // Empties the frame first, so that an earlier picture does not stand for the new path
        // while it loads.
        mTexture.Texture = null;
        GeneralImage.Manager.Load(path, picture =>
        {
            if (mTexture == null)
                return;
            // OnCreate hides the frame; it appears when the load reports, even if no picture came.
            mTexture.Node.IsActive = true;
            if (picture is not null)
                mTexture.Texture = picture;
        });
    }

    protected override void OnCreate()
    {
        mTexture.Node.IsActive = false;
        saleCloseTime = DateTime.MinValue;
    }

    protected override void Update()
    {
        if (saleCloseTime > DateTime.MinValue)
            UpdateSaleTime();
    }

    protected override void OnDestroy()
    {
        _onClick = null;
        base.OnDestroy();
    }

    private void OnCilckButton() => _onClick?.Invoke();
}
