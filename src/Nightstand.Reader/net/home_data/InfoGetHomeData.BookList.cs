/*
 * Keeps the lists behind the books screen and applies the player's actions to them at once. The
 * shelf methods renumber the shelf so that the newest book has order 1, and the chapter methods
 * look through the books of each series and change the matching entries in place. Most changes end
 * in MarkChanged, the shared flag that tells of an update to the cached home data; sorting the
 * chapters does not set it.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    /// <summary>The series and links on offer. Screens update it in place rather than wait for the next poll.</summary>
    public sealed class BookList
    {
        public Categories[] categories = [];
        public Series[] series = [];
        public Banner[] banner = [];
        public BannerImage[] banner_image = [];
        public BannerArea[] banner_area = [];
        public Pr[] pr = [];
        public MyBookshelf[] my_bookshelf = [];
        public OrderedId[] recommend = [];
        public Other[] other = [];
        public Enquete[] enquete = [];
        public Sns[] sns = [];

        /// <summary>Series by series; a book that is also in a feature comes up once for each.</summary>
        public IEnumerable<Book> Books => series.SelectMany(entry => entry.book);

        public string GetSnsUrl(SnsId id) => Array.Find(sns, entry => entry.id == id)?.url ?? "";

        /// <summary>
        /// The shelf changed is that of the cached home data, which need not be this object. With
        /// no cache only the book's own flag is set.
        /// </summary>
        public void RegistMybookShelf(Book book)
        {
            InGamePollingManager.HomeDataChache?.book_list.AppendMyBookshelf(book.id);
            book.my_bookshelf = 1;
        }

        /// <summary>Puts the book at the front of the shelf, wherever it stood before.</summary>
        public void AppendMyBookshelf(int bookId)
        {
            // Taking the book out first prevents a double entry and closes its gap. With books 7,
            // 8, 9 at orders 1, 2, 3, adding 9 leaves 7 and 8 at 1 and 2, moves them to 2 and 3,
            // and gives 9 order 1.
            RemoveMyBookshelf(bookId);
            foreach (var entry in my_bookshelf)
                entry.asc_order++;
            my_bookshelf = [new() { id = bookId, asc_order = 1 }, .. my_bookshelf.OrderBy(entry => entry.asc_order)];
            MarkChanged();
        }

        public void RemoveMyBookshelf(int bookId)
        {
            var index = Array.FindIndex(my_bookshelf, entry => entry.Compare(bookId));
            if (index < 0)
                return;
            // Closes the gap by moving up the entries that stand later in the array, which relies
            // on the array being in asc_order. A book that is not on the shelf has already
            // returned, with nothing changed or marked.
            foreach (var later in my_bookshelf.Skip(index + 1))
                later.asc_order--;
            my_bookshelf = [.. my_bookshelf.Where(entry => !entry.Compare(bookId))];
            MarkChanged();
        }

        /// <summary>
        /// The flag is written first and the change is marked once, by UpdateChaptersStatus.
        /// </summary>
        public void UpdateChaptersClearFlgAndStatus(int chapterId, int clearFlag, ChapterStatus status)
        {
            foreach (var chapter in ChaptersWithId(chapterId))
                chapter.clear_flag = clearFlag;
            UpdateChaptersStatus(chapterId, status);
        }

        /// <summary>
        /// Writes to each entry with this id, because a prologue can be listed by several books and
        /// a book by several series.
        /// </summary>
        public void UpdateChaptersStatus(int chapterId, ChapterStatus status)
        {
            foreach (var chapter in ChaptersWithId(chapterId))
                chapter.status = status;
            MarkChangedUnlessEmpty();
        }

        public void ResetAllBooksStatus(int bookId)
        {
            foreach (var book in Books.Where(book => book.id == bookId))
                book.ResetAllChapter();
            MarkChangedUnlessEmpty();
        }

        /// <summary>
        /// Takes over the new closing times after a chapter's end. A null argument or list does
        /// nothing, and an id that no book lists is skipped without a mark.
        /// </summary>
        public void UpdateChaptersFreeCloseByEndChapter(BookEndChapter.Chapter? moved)
        {
            foreach (var entry in moved?.list ?? [])
            {
                if (ChaptersWithId(entry.id).FirstOrDefault() is not { } chapter)
                    continue;
                chapter.FreeClose = entry.FreeClose;
                MarkChanged();
            }
        }

        /// <summary>
        /// Puts a prologue, at order 0, before chapter 1, the order that
        /// Book.GetCurrentChapterIndex searches in.
        /// </summary>
        public void SortAllChaptersOrder()
        {
            foreach (var book in Books)
                book.chapter = [.. book.chapter.OrderBy(chapter => chapter.order)];
        }

        private IEnumerable<Chapter> ChaptersWithId(int id) => Books.SelectMany(book => book.chapter).Where(chapter => chapter.id == id);

        /// <summary>
        /// The mark depends on there being a series at all, not on whether the id matched a chapter
        /// or book.
        /// </summary>
        private void MarkChangedUnlessEmpty()
        {
            if (series.Length > 0)
                MarkChanged();
        }
    }

    /// <summary>A book on the player's shelf; the one put there last has order 1.</summary>
    public sealed class MyBookshelf
    {
        public int id;
        public int asc_order;

        public bool Compare(int bookId) => id == bookId;
    }
}
