/*
 * Fills a shelf with the first books of the display histories. Init rebuilds the slots, switches
 * between hint and button, and refreshes the history that the button opens. A tapped slot goes to
 * OnClickIcon, which opens chapter selection for a comic and the chapter start for other types.
 * MyListMain calls Init when the tab opens and again when the history has closed.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime.History;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>The first three books of the reader's bookshelf.</summary>
public sealed class MyBooksView : Shelf
{
    public static readonly Template<MyBooksView> Template = new("MyBooks", self =>
        self.Layout("MYLIST_TITLE_MYBOOKS", "MYLIST_HISTORY", "MYLIST_BOOKS_EMPTY", MyBookListItem.Height));

    private readonly List<MyBookListItem> items = [];

    public bool IsEmpty { get; private set; } = true;

    public int GetItemsCount() => items.Count;

    public void Init(ITemplate<MyBookListItem> slotTemplate, HistoryMain history)
    {
        // The loop below adds a slot and then reaches it by index, so the list has to be empty
        // first.
        RemoveAll();
        var home = InGamePollingManager.HomeDataChache;
        // Lowest asc_order comes first. With no home data the sequence is empty, so the lookup on
        // home never runs.
        var books = (home?.GetDisplayHistories() ?? []).OrderBy(entry => entry.asc_order).Take(Slots)
            .Select(entry => home!.GetBook(entry.id)).ToList();
        // The row is made of three slots whatever the count: with two books, the third gets null
        // and is drawn as an empty place.
        for (var slot = 0; slot < Slots; slot++)
        {
            items.Add(Instantiate(slotTemplate, grid));
            items[slot].Init(books.ElementAtOrDefault(slot), OnClickIcon);
        }
        grid.Reposition();
        SetEmpty(IsEmpty = books.Count == 0);
        history.Init();
        moreButton.SetButtonListener(history.Open);
    }

    public void RemoveAll()
    {
        items.DiscardAll();
        IsEmpty = true;
    }

    public void OnClickIcon(Node slot)
    {
        var home = InGamePollingManager.HomeDataChache;
        // A tap does nothing for an empty slot, a book that the home data lacks, one that is
        // coming soon or one without a series.
        if (slot.Get<MyBookListItem>()?.BookId is not (> 0 and var bookId)
            || home?.GetBook(bookId) is not { IsComingSoonBook: false } || home.GetSeriesByBookId(bookId) is not { } series)
        {
            return;
        }
        if (series.script_type == ScriptType.Comic)
        {
            SceneHome.OpenChapterSelectMain(series.id, null, HideCloseButton);
            return;
        }
        SceneHome.OpenChapterStartMain(series.id, bookId, HideCloseButton);
        HideCloseButton();
    }

    private static void HideCloseButton() => HomeHeaderAnime.SetCloseButton(false);
}
