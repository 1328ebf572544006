using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic.ChapterSelect;

/// <summary>The chapters of a comic's book, one entry each, with those not out yet as coming soon.</summary>
public sealed partial class ChapterDetailView : UIBase
{
    private readonly List<ButtonListItem> items = [];
    private ScrollView scrollView = null!;
    private Grid grid = null!;
    private int m_bookId;

    private readonly Template<ButtonListItem> buttonTemplate = ButtonListItem.Template;

    public void Init(int bookId)
    {
        if (InGamePollingManager.HomeDataChache?.GetBook(bookId) is not { } book
            || InGamePollingManager.BookMetaChache?.GetBook(bookId) is not { } bookMeta)
        {
            return;
        }
        m_bookId = bookId;

        // In the cached list itself: the end of a chapter looks for the next one by its place.
        book.chapter.OrderBy(chapter => chapter.order).ToArray().CopyTo(book.chapter, 0);
        CreateButton(bookMeta.max_chapter, book.chapter);
        grid.Relayout();
        scrollView.ResetPosition();
    }

    public void CreateButton(int maxchapter, InfoGetHomeData.Chapter[] chapters)
    {
        items.DiscardAll();
        for (var order = 1; order <= maxchapter; order++)
        {
            var item = Instantiate(buttonTemplate, grid);
            item.Node.Name = $"ComicChapter{order}";
            if (Array.Find(chapters, chapter => chapter.order == order) is { } chapter)
                item.Init(m_bookId, chapter.id);
            else
                item.InitComingSoon(m_bookId, order);
            item.Node.IsActive = true;
            items.Add(item);
        }
    }
}
