/*
 * Builds one section of the trophy modal: the template makes a heading and an empty grid,
 * Initialize fills the grid with one item per trophy, and SetChapterNo writes the heading. The
 * modal sums GetTableHeight over sections to find how far to scroll.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>One chapter's section of the trophy list: a heading over a grid of trophies.</summary>
public sealed class TrophyChapterNumber : UIBase
{
    private const int Columns = 4;
    private const float HeadingHeight = 64;

    /// <summary>
    /// The grid is placed by the centre of its first cell: half a pitch in from the left edge, and
    /// half the heading plus half a pitch below the heading's centre.
    /// </summary>
    public static readonly Template<TrophyChapterNumber> Template = new("Chapter", self => Kit.Group("",
        Kit.Area(Theme.SheetInner, HeadingHeight, self.mChapterNumberLbl = Kit.Strong().AlignLeft().At(6 - Theme.SheetInner / 2, -4)),
        self.mGrid = Kit.Grid(TrophyItem.Pitch, TrophyItem.Pitch, Columns)
            .At((TrophyItem.Pitch - Theme.SheetInner) / 2, -(HeadingHeight + TrophyItem.Pitch) / 2)));

    private Label mChapterNumberLbl = null!;
    private Grid mGrid = null!;

    /// <summary>
    /// Appends to the grid without clearing it, so it is meant to run once for each section.
    /// </summary>
    public void Initialize(IEnumerable<(InfoGetHomeData.Trophy State, InfoGetMetaData.Trophy Meta)> trophies)
    {
        foreach (var (state, meta) in trophies.OrderBy(trophy => trophy.State.asc_order))
            Instantiate(TrophyItem.Template, mGrid).Initialize(state, meta);
        mGrid.Reposition();
    }

    public void SetChapterNo(int order) => mChapterNumberLbl.Text = string.Format(LocalizeManager.GetUi("MODAL_CHAPTER_0307"), order);

    public float GetTableHeight() => WidgetBounds.Of(Node).Height;
}
