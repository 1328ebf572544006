using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>A slot of the bookshelf: a book's icon over the chapter that the reader is at, or an empty place.</summary>
public sealed class MyBookListItem : CharaIconButton
{
    public const float Height = CardHeight + CaptionHeight;

    private const float CardHeight = Shelf.SlotWidth + FootHeight;
    private const float CaptionHeight = 40;

    public static new readonly Template<MyBookListItem> Template = new("MyBook", self => Kit.Area(Shelf.SlotWidth, Height,
        self.choiseButton = self.Card(Shelf.SlotWidth).At(0, CaptionHeight / 2),
        self.empty = Kit.Card(Shelf.SlotWidth, CardHeight, Kit.Icon(Icons.Book, 64).Tint(Theme.Line)).Node.At(0, CaptionHeight / 2),
        self.labelChapter = Kit.Caption(null, Shelf.SlotWidth).Lines(1).At(0, -CardHeight / 2 - 2)).Node);

    private Label labelChapter = null!;
    private Node empty = null!;
    private Node choiseButton = null!;

    public override void Init(InfoGetHomeData.Book? book, Action<Node>? onClick)
    {
        InitSlot(book, onClick);
        if (book is null || InGamePollingManager.BookMetaChache is not { } catalogue || catalogue.GetBook(book.id) is not { } meta)
            return;

        // A comic has no cast to show, so its cover stands in.
        if (catalogue.GetCharacter(book.character_id) is null)
            charaTex.Load(book.GetThumbnail(meta));

        // A comic's chapters are read in any order: the reader is at the one they last opened.
        var isComic = InGamePollingManager.HomeDataChache?.GetSeriesByBookId(book.id) is { script_type: ScriptType.Comic };
        if (((isComic ? book.GetChapter(book.reading_chapter_id) : null) ?? book.GetCurrentChapter()) is not { } chapter)
            return;
        labelChapter.Text = chapter.order <= 0
            ? LocalizeManager.GetUi("CHAPTER_PROLOGUE_TEXT")
            : string.Format(LocalizeManager.GetUi("MODAL_CHAPTER_0307"), chapter.order);
    }

    /// <summary>A book that is announced, and so has no progress to show.</summary>
    public void ComingSoonInit(InfoGetHomeData.Book? book, Action<Node>? onClick)
    {
        InitSlot(book, onClick);
        progressObj.IsActive = false;
    }

    private void InitSlot(InfoGetHomeData.Book? book, Action<Node>? onClick)
    {
        (empty.IsActive, choiseButton.IsActive) = (book is null, book is not null);
        labelChapter.Text = "";
        base.Init(book, onClick);
    }
}
