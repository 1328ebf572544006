/*
 * Builds a strip of book icons from a series' home data and tracks which book was last tapped.
 * Initialize sorts and filters the books, requests their pictures and adds an icon for each one
 * displayed. A tap comes back through OnClick_CharaIcon, which records the id and hands it on to
 * CharacterSelectMain. The update methods look books up again by id in the home data cache, so
 * they show what the cache holds at that moment, not the book given to Initialize.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>The series screen's row of book icons.</summary>
public sealed class CharacterSelectView : UIBase
{
    private const string ObjectName = "Icon_";

    public static readonly Template<CharacterSelectView> Template = new("CharacterSelectView", self => Kit.Group("",
        self.scrollView = Kit.Strip(Screen.Width, 340, self.grid = Kit.Grid(CharaIconButton.RowWidth + Theme.Gap, 0, columns: 0))
            .Set(strip => strip.Padding = new Vector2(Theme.Margin, 0))));

    private readonly List<CharaIconButton> charaIcons = [];
    private ScrollView scrollView = null!;
    private Grid grid = null!;

    /// <summary>The book last tapped; it is kept when the row is rebuilt.</summary>
    public int SelectedBookId { get; private set; } = -1;

    /// <summary>
    /// Null until a book is tapped, and also when the selected book is not in the current row; the
    /// two selected-icon updates then do nothing.
    /// </summary>
    private CharaIconButton? SelectedIcon => charaIcons.Find(icon => icon.BookId == SelectedBookId);

    public void Initialize(InfoGetHomeData.Series? series)
    {
        // A null series leaves the icons already in the row as they are.
        if (series is null)
            return;
        ClearAllIcons();
        // The sorted array is written back into the series object, so other holders of that object
        // see the new order too. Equal asc_order values keep their relative order.
        series.book = [.. series.book.OrderBy(book => book.asc_order)];
        var displayed = Array.FindAll(series.book, book => book.is_display == 1);
        Preload(displayed);
        Array.ForEach(displayed, AddIcon);
        grid.Reposition();
        scrollView.ResetPosition();
    }

    public void SelectedIconProgressBarUpdate() => SelectedIcon?.SetProgressBar(BookOf(SelectedBookId));

    public void UpdateSelectedIconAlbumBatch() => SelectedIcon?.UpdateAlbumBatch(BookOf(SelectedBookId));

    public void UpdateAllIconAlbumBatch() => charaIcons.ForEach(icon => icon.UpdateAlbumBatch(BookOf(icon.BookId)));

    // A hidden row has no extent yet, and so no start to scroll to.
    protected override void OnStart() => scrollView.ResetPosition();

    private static InfoGetHomeData.Book? BookOf(int bookId) => InGamePollingManager.HomeDataChache?.GetBook(bookId);

    /// <summary>Each urgent request goes in front of the one before, so the first thumbnail is asked for last.</summary>
    private static void Preload(InfoGetHomeData.Book[] books)
    {
        // For books A, B the requests go image B, image A, thumbnail B, thumbnail A, and the queue
        // ends as thumbnail A, thumbnail B, image A, image B. Books whose character is not in the
        // cache are dropped by OfType.
        var characters = Enumerable.Reverse(books).Select(book => InGamePollingManager.BookMetaChache?.GetCharacter(book.character_id))
            .OfType<InfoGetMetaData.Character>().ToList();
        foreach (var character in characters)
            GeneralImage.Manager.Load(character.image, onFinish: null, tag: PlayPanel.CharacterImageTag, highPriority: true);
        foreach (var character in characters)
            GeneralImage.Manager.Load(character.thumbnail, onFinish: null, highPriority: true);
    }

    private void ClearAllIcons()
    {
        charaIcons.ForEach(icon => icon.Clean());
        charaIcons.Clear();
        grid.Clear();
    }

    private void AddIcon(InfoGetHomeData.Book book)
    {
        var icon = Instantiate(CharaIconButton.Template, grid.Node).Named(ObjectName + book.id);
        icon.ParentScrollView = scrollView;
        icon.Init(book, _ => OnClick_CharaIcon(book.id));
        charaIcons.Add(icon);
    }

    private void OnClick_CharaIcon(int bookId)
    {
        // The pattern also fails on null, so a tap on a book that has left the cache is ignored
        // like one that is coming soon, and the earlier selection stays.
        if (BookOf(bookId) is not { IsComingSoonBook: false })
            return;
        SelectedBookId = bookId;
        CharacterSelectMain.Instance?.OnClick_CharaIcon(bookId);
    }
}
