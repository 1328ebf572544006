/*
 * Holds one book of the player's library and works out from its chapters what a screen needs:
 * which chapter to offer, what is finished and what is still to come. The chapters' standing
 * arrives with the home data, while the chapter total, the prologue and the fallback pictures come
 * from the catalogue through the book's id. The catalogue may not be loaded, so the answers that
 * use it have a result for that case. The reset methods alter the chapters in place without
 * marking the home data as changed, which is left to callers such as BookList.ResetAllBooksStatus.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    /// <summary>A book with the player's progress through its chapters.</summary>
    public sealed partial class Book
    {
        public int id;
        public int is_display;
        public int asc_order;
        public int character_id;
        public string thumbnail = "";
        public string image = "";
        public string modal_image = "";
        public int reading_chapter_id;
        public Chapter[] chapter = [];
        public int my_bookshelf;
        public int new_flag;
        public PrType pr_type;
        public Trophy[] trophy = [];
        public Publisher[] publisher = [];
        public Still[] still = [];
        public BookRecommend[] recommend = [];
        public ComingSoon[] coming_soon = [];
        public Milestone[] end = [];
        public Milestone[] flag = [];
        public int is_flag_display;
        public OrderedImage[] character_intro = [];
        public int is_character_introduction;

        public bool IsMyBookshelf => my_bookshelf == 1;

        public bool IsNew => new_flag == 1;

        public bool IsHot => pr_type == PrType.Hot;

        public bool IsPickup => pr_type == PrType.PickUp;

        /// <summary>A book lists its prologue's chapter first, as chapter 0; the catalogue's last order counts only its own.</summary>
        public int NumberedChapters => chapter.Count(entry => entry.order > 0);

        /// <summary>
        /// False when the book has no catalogue entry, since a count never equals null.
        /// </summary>
        public bool IsFullReleased => NumberedChapters == Meta?.max_chapter;

        public bool IsComingSoonBook => chapter.Length == 0;

        /// <summary>More chapters are to come, and the player has read all that are out.</summary>
        public bool IsComingSoonCurrentChapter => IsComingSoonChapter() && chapter.All(entry => entry.IsComingSoon || entry.IsAlreadyRead);

        public bool IsComingSoon => IsComingSoonBook || IsComingSoonCurrentChapter;

        /// <summary>
        /// All is true of an empty array, so without the length check a book with no chapters would
        /// count as complete.
        /// </summary>
        public bool IsComplete => chapter.Length > 0 && chapter.All(entry => entry.IsClear);

        public bool IsAllReading => chapter.Length > 0 && chapter.All(entry => entry.IsAlreadyRead);

        public bool IsResume => chapter.Any(entry => entry.IsReading);

        public bool IsBoost => chapter.Any(entry => entry.IsBoostPeriod);

        public bool IsPassFree => chapter.Any(entry => entry.IsPassFreeChapterPeriod);

        public bool IsDiaFree => chapter.Any(entry => entry.IsPassFreeChapterPeriod && Catalogue?.GetChapter(entry.id) is { IsDia: true });

        /// <summary>
        /// GetPrologueBookId gives -1 when the book is not in the catalogue, which reads here as no
        /// prologue.
        /// </summary>
        public bool IsExistPrologue => GetPrologueBookId() >= 0;

        private InfoGetMetaData.Book? Meta => Catalogue?.GetBook(id);

        /// <summary>
        /// A book missing from the catalogue counts as having more to come, because its last
        /// chapter is not known.
        /// </summary>
        public bool IsComingSoonChapter() =>
            Meta is not { } meta || chapter.Length < meta.max_chapter || chapter.Any(entry => entry.IsComingSoon);

        /// <summary>
        /// With a max_chapter of 10, order 11 is still to come and order 10 is not. An unlisted
        /// chapter or a book without catalogue entry also counts as still to come.
        /// </summary>
        public bool IsComingSoonChapter(int chapterId) =>
            Meta is not { } meta || GetChapter(chapterId) is not { } found || found.order > meta.max_chapter;

        public bool IsUnreadAll(bool includePrologue) =>
            chapter.Where(entry => includePrologue || entry.order > 0).All(entry => entry.IsUnread);

        public Chapter? GetChapter(int chapterId) => Array.Find(chapter, entry => entry.id == chapterId);

        /// <summary>
        /// In a book with no chapters the index is 0, which lies outside the array and gives null
        /// here.
        /// </summary>
        public Chapter? GetCurrentChapter() => chapter.ElementAtOrDefault(GetCurrentChapterIndex());

        /// <summary>The chapter to offer next. A prologue is offered only until chapter 1 has been begun.</summary>
        public int GetCurrentChapterIndex()
        {
            // Stays -1 when chapter 1 is not listed. The search below takes the first match in
            // array order, so it needs the chapters sorted as SortAllChaptersOrder leaves them.
            var first = Array.FindIndex(chapter, entry => entry.order == 1);
            for (var index = 0; index < chapter.Length; index++)
            {
                if (!chapter[index].IsUnread && !chapter[index].IsReading)
                    continue;
                // A numbered chapter is the answer at once, and so is a prologue when there is no
                // chapter 1 to weigh it against.
                if (chapter[index].order > 0 || first < 0)
                    return index;
                // With an unread prologue, an unread chapter 1 gives the prologue and a half-read
                // chapter 1 gives chapter 1. Once chapter 1 has been read the prologue is passed
                // over and the search goes on.
                if (!chapter[first].IsAlreadyRead)
                    return chapter[first].IsReading ? first : index;
            }
            // When nothing is left to read the last chapter is given. Max turns the -1 of an empty
            // book into 0.
            return Math.Max(chapter.Length - 1, 0);
        }

        public string GetImage(InfoGetMetaData.Book? meta) => image.Length > 0 ? image : meta?.image ?? "";

        public string GetThumbnail(InfoGetMetaData.Book? meta) => thumbnail.Length > 0 ? thumbnail : meta?.thumbnail ?? "";

        public int GetPrologueBookId() => Meta?.GetPrologueBookId() ?? -1;

        /// <summary>
        /// Only the status goes back: clear_flag and progress stay, so a cleared chapter remains
        /// clear. Returning the book lets calls be chained.
        /// </summary>
        public Book ResetAllChapter()
        {
            foreach (var entry in chapter)
                entry.status = ChapterStatus.Unread;
            return this;
        }

        public Book ResetChapter(int chapterId)
        {
            GetChapter(chapterId)?.status = ChapterStatus.Unread;
            return this;
        }

        public void ResetChaptersProgress()
        {
            foreach (var entry in chapter)
                entry.ResetProgress();
        }
    }

    /// <summary>A book recommended after this one.</summary>
    public sealed class BookRecommend
    {
        public int id;
        public int book_id;
        public string message = "";
    }

    public sealed class ComingSoon
    {
        public int book_id;
    }
}
