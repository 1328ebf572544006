/*
 * Supplies the frame of a shelf and leaves filling the grid to the subclass. Layout has to run
 * first, because it creates the widgets and stores the heading's height that SetEmpty works from.
 */
namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>A half of the my-list tab: a heading, three slots, and either a button to the rest or a word on how to fill them.</summary>
public abstract class Shelf : UIBase
{
    public const int Slots = 3;
    /// <summary>
    /// Three slots and the two gaps between them fill the content width.
    /// </summary>
    public const float SlotWidth = (Theme.ContentWidth - (Slots - 1) * TabLayout.TileGap) / Slots;

    private const float HeadHeight = 96;
    private const float ButtonWidth = 180;

    protected Grid grid = null!;
    protected Button moreButton = null!;

    private Label hint = null!;
    private Label heading = null!;
    private float headY;

    protected Node Layout(string titleKey, string moreKey, string hintKey, float slotHeight)
    {
        const float Edge = Theme.ContentWidth / 2;
        // The strip above the slots is centred at slotHeight / 2, and the heading sits 6 above
        // that.
        headY = slotHeight / 2 + 6;
        grid = Kit.Grid(SlotWidth + TabLayout.TileGap, slotHeight, Slots).At(SlotWidth / 2 - Edge, -HeadHeight / 2);
        return Kit.Area(Theme.ContentWidth, HeadHeight + slotHeight,
            heading = Kit.Subheading(titleKey).AlignLeft().At(-Edge, headY),
            hint = Kit.Caption(hintKey).AlignLeft().At(-Edge, headY - 22),
            moreButton = Kit.Secondary(moreKey, ButtonWidth, 64).At(Edge - ButtonWidth / 2, headY),
            grid).Node;
    }

    protected void SetEmpty(bool isEmpty)
    {
        SetActive(hint, isEmpty);
        SetActive(moreButton, !isEmpty);
        // On an empty shelf the heading rises by 18 and so stands 40 above the hint. Starting from
        // headY, not the current height, keeps repeated calls from adding up.
        heading.Node.Y = headY + (isEmpty ? 18 : 0);
    }
}
