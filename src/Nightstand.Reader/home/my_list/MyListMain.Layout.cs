/*
 * Builds the my-list tab as two tallies over the bookshelf and the photo shelf. The history is a
 * sibling of the root that holds this content, not a child, so each can be shown or hidden apart
 * from the other.
 */
using Nightstand.Reader.Home_Anime.History;

namespace Nightstand.Reader.Home_Anime.MyList;

partial class MyListMain
{
    /// <summary>
    /// Two tallies and the gap between them fill the content width.
    /// </summary>
    private const float TallyWidth = (Theme.ContentWidth - TabLayout.TileGap) / 2;
    private const float TallyHeight = 124;

    public static readonly Template<MyListMain> Template = new("MyList", self =>
    {
        var tallies = Kit.Row(TabLayout.TileGap,
            Tally(Icons.Book, "MYLIST_TITLE_MYBOOKS", "MYLIST_FINISHED", out self.labelMyBooksNum),
            Tally(Icons.Photo, "MYLIST_TITLE_MYPHOTOS", "MYLIST_COLLECTED", out self.labelMyPhotosNum));
        var content = Kit.Column(Theme.Gap,
            tallies,
            self.myBooksView = MyBooksView.Template.Instantiate(),
            self.myPhotosView = MyPhotosView.Template.Instantiate()).Pivoted(Pivot.Top).At(0, TabLayout.Top - Theme.Margin);
        // One node covers the tallies and both shelves, so the history can hide them all through
        // this list.
        self.topObj = [content.Node];
        return Kit.Group("", self.rootObj = Kit.Group("Root", content).Fades().Hidden(), self.history = HistoryMain.Template.Instantiate());
    });

    private static Sprite Tally(Art icon, string titleKey, string unitKey, out Label count)
    {
        // Text starts 104 in from the card's left edge. The icon's centre is 50 before that, at
        // 54, so its 52 units span 28 to 80 and leave 24 free.
        const float TextLeft = 104 - TallyWidth / 2;
        return Kit.Card(TallyWidth, TallyHeight,
            Kit.Icon(icon, 52).Tint(Theme.Lamp).At(TextLeft - 50, 0),
            Kit.Caption(titleKey).AlignLeft().At(TextLeft, 22),
            Kit.Row(8, count = Kit.Strong(), Kit.Strong(unitKey)).Pivoted(Pivot.Left).At(TextLeft, -16));
    }
}
