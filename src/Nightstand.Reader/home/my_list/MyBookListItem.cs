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
        if (book?.GetCurrentChapter() is not { } chapter || InGamePollingManager.BookMetaChache?.GetBook(book.id) is null)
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
