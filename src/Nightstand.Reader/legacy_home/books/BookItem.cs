using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Controller;

/// <summary>A tile of a home book: a tap opens the chapter-start modal of the book.</summary>
public sealed class BookItem : BehaviourBase
{
    private eKind _kind;
    private BookController? mBookCtrl;

    public enum eKind
    {
        HOME_VIEW,
        MYBOOKSHELF_VIEW,
    }

    public InfoGetHomeData.Book? BookData { get; set; }

    public BookController? BookCtrl => mBookCtrl;

    public bool IsReady => mBookCtrl is { Started: true };

    /// <summary>The boost campaign is running, and a chapter of the book is inside its boost.</summary>
    public bool IsShowBoost => InGamePollingManager.HomeDataChache?.boost is { } boost
        && boost.Release <= GameTimer.Now && boost.Close > GameTimer.Now && BookData is { IsBoost: true };

    public void Initialize(eKind kind)
    {
        if (mBookCtrl is { } widget)
        {
            widget.RegistOnClickEvent(BookClick_Callback);
            widget.Initialize();
        }
        _kind = kind;
    }

    public void SetupFromBookData()
    {
        if (BookData is not { } book || mBookCtrl is not { } widget
            || InGamePollingManager.BookMetaChache is not { } catalogue || catalogue.GetBook(book.id) is not { } meta)
            return;
        widget.SetTitleText(meta.name);
        SetupProgressBar();
        widget.SetNewIcon(book.IsNew);
        widget.SetDiaIcon(book.chapter.Any(chapter => catalogue.GetChapter(chapter.id)?.cost?.Any(cost => cost.IsDiamond) == true));
        widget.SetBoostIcon(IsShowBoost);
        if (!book.IsComingSoonChapter())
            widget.SetCompleteIcon(book.IsComplete);
        widget.SetComingSoonIcon(book.IsComingSoonBook);
        if (book.IsComingSoonBook)
            widget.SetBookGrayout(true);
        var home = InGamePollingManager.HomeDataChache;
        widget.SetPrIcon(_kind == eKind.MYBOOKSHELF_VIEW && home is not null && Array.Exists(home.book_list.pr, pr => pr?.id == book.id));
        widget.LoadTexture(book.GetThumbnail(meta));
    }

    /// <summary>How far the reader is: the chapter now being read counts half, one not yet begun nothing.</summary>
    /// <remarks>
    /// A book lists its prologue first, as chapter 0, so a chapter counts by its place in the list, which is its number without one.
    /// Nothing is read yet while the first of them is unread.
    /// </remarks>
    public void SetupProgressBar()
    {
        if (mBookCtrl is not { } widget)
            return;
        var chapters = BookData?.chapter ?? [];
        if (chapters.Length == 0 || BookData!.GetCurrentChapter() is not { } current || (current == chapters[0] && current.IsUnread))
            widget.SetProgressActive(false);
        else
        {
            var read = current.status switch { ChapterStatus.Unread => 1f, ChapterStatus.Reading => 0.5f, _ => 0f };
            widget.SetProgressActive(true);
            widget.SetProgress((Array.IndexOf(chapters, current) + 1 - read) / chapters.Length);
        }
        widget.Reposition();
    }

    public void BookClick_Callback() => StartStep(OpenChapterStart());

    protected override void OnStart() => mBookCtrl = Node.Get<BookController>();

    protected override void OnDestroy()
    {
        mBookCtrl.OrNull()?.UnregistOnClickEvent();
        base.OnDestroy();
    }

    private Step OpenChapterStart()
    {
        if (BookData is not { } book)
            yield break;
        yield return ChapterStartOpener.Open(book.id);
        mBookCtrl?.SetNewIcon(false);
    }
}
