/*
 * Shows one shop item with its price and records whether the reader agreed to buy it. It sends
 * nothing itself: PracticeStore.Buy creates the sheet, calls Init, waits until the sheet is
 * destroyed and then reads IsConfirmed.
 */
namespace Nightstand.Reader.Services;

/// <summary>The practice store's till: it names the item and its price, and says that nothing will be charged.</summary>
public sealed class PurchaseSheet : StandInSheet
{
    private const float TextWidth = 360;

    public static readonly Template<PurchaseSheet> Template = new("StandIn_Purchase", self => Above(Kit.Sheet(
        Kit.Heading("STORE_TITLE"),
        Kit.Tile(Theme.SheetInner, 176,
            self.picture = Kit.Picture(144, 144).Set(picture => picture.HasPlaceholder = false).At(-192, 0),
            self.itemName = Kit.Subheading(width: TextWidth).Lines(1, shrink: true).AlignLeft().At(-104, 24),
            self.price = Kit.Strong(width: TextWidth).AlignLeft().At(-104, -26)),
        Kit.Body("STORE_TEXT"),
        Kit.ButtonRow(self.cancelButton = Kit.Secondary("STANDIN_CANCEL").AnswersBack(), self.buyButton = Kit.Primary("STORE_BUY")))));

    private PictureFrame picture = null!;
    private Label itemName = null!;
    private Label price = null!;
    private ButtonWidget cancelButton = null!;
    private ButtonWidget buyButton = null!;

    /// <summary>
    /// False until the buy button is pressed, so closing in any other way counts as a cancel.
    /// </summary>
    public bool IsConfirmed { get; private set; }

    /// <summary>
    /// Call this right after creating the sheet, because the buttons get their listeners only here.
    /// </summary>
    public void Init(Shop.ShopItemInfo entry)
    {
        picture.Load(entry.ShopItem.image);
        (itemName.Text, price.Text) = (entry.ShopItem.name, entry.PriceText);
        SetButtonListener(cancelButton, Close);
        SetButtonListener(buyButton, () =>
        {
            // Set before closing, since the waiting purchase reads it once the sheet is gone.
            IsConfirmed = true;
            Close();
        });
    }
}
