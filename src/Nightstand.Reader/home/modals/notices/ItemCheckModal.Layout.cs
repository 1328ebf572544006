/*
 * Lays out the sheet that lists keys and diamonds. Holding makes a tile for each kind, and Count
 * makes the free and paid lines inside it, handing back the number labels that OnOpening fills.
 */
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Home.Modal;

partial class ItemCheckModal
{
    /// <summary>
    /// Places are measured from the middle, so -Edge is the left end of a line and Edge the right.
    /// </summary>
    private const float Edge = Theme.SheetInner / 2 - Theme.Margin;

    public static readonly Template<ItemCheckModal> Template = new("Modal_ItemCheck", self => Kit.Sheet(
        Kit.Heading("MODAL_TITLE_0406"),
        self.textImages = Kit.Body("MODAL_MSG_0406").Node.Add<GeneralImageManager>(),
        Holding(Icons.Key, "MODAL_MSG_0406_KEY_1",
            Count("MODAL_MSG_0406_KEY_2", out self.mPathsFreeNumberLbl),
            Count("MODAL_MSG_0406_KEY_3", out self.mPathsPayNumberLbl)),
        Holding(Icons.Diamond, "MODAL_MSG_0406_DIAMOND_1",
            Count("MODAL_MSG_0406_DIAMOND_2", out self.mDiamondsFreeyNumberLbl),
            Count("MODAL_MSG_0406_DIAMOND_3", out self.mDiamondsPayNumberLbl)),
        Kit.Row(Theme.Gap, self.mFandsSettlementLawBtn = Kit.Link("BUT_LAW_1"), self.mTransactionLawBtn = Kit.Link("BUT_LAW_2")),
        self.mCloseBtn = Kit.Secondary("CLOSE", Theme.SheetInner).AnswersBack()));

    private static Sprite Holding(Art icon, string key, Node free, Node paid) => Kit.Tile(Theme.SheetInner, 190,
        Kit.Icon(icon, 44).At(22 - Edge, 54),
        Kit.Subheading(key).AlignLeft().At(60 - Edge, 54),
        free.At(0, -6),
        paid.At(0, -54));

    /// <summary>
    /// The out parameter lets the template store the label in a field while it builds the line. The
    /// text starts at 60 - Edge, right under the tile's title.
    /// </summary>
    private static Node Count(string key, out Label number) =>
        Kit.Group(key, Kit.Body(key, 200).AlignLeft().At(60 - Edge, 0), number = Kit.Strong().AlignRight().At(Edge, 0));
}
