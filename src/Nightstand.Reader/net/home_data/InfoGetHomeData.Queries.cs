/*
 * Answers lookups over the whole home data and makes a few changes to it. Lookups search the
 * arrays anew at each call and give null, -1 or a default when nothing matches, so callers need no
 * check beforehand. Player data comes from book_list, while questions of kind, such as whether a
 * series is a feature or a book a prologue, go to the catalogue. PreLoadBooksImage is a step that
 * yields frame by frame while pictures download.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    partial class ResponseData
    {
        private const float PreloadSecondsMax = 5;

        public string GetCheckDataHash() => check_data.hash;

        public Series? GetSeries(int id) => Array.Find(book_list.series, entry => entry.id == id);

        public Sns? GetSns(SnsId id) => Array.Find(book_list.sns, entry => entry.id == id);

        public Enquete? GetEnquate(int id) => Array.Find(book_list.enquete, entry => entry.id == id);

        public Other? GetOther(int id) => Array.Find(book_list.other, entry => entry.id == id);

        /// <summary>
        /// A book listed by several series is found in the first of them, in array order.
        /// </summary>
        public Book? GetBook(int bookId) => book_list.Books.FirstOrDefault(book => book.id == bookId);

        public bool IsExistBook(int bookId) => GetBook(bookId) is not null;

        /// <summary>The book that owns a chapter. Several books may list one prologue, but only the prologue book owns it.</summary>
        public Book? GetBookByChapterId(int chapterId) => book_list.Books.FirstOrDefault(book =>
            book.GetChapter(chapterId) is { } chapter && (chapter.order > 0 || Catalogue?.GetBook(book.id) is { IsPrologue: true }));

        public int GetBookIdByChapterId(int chapterId) => GetBookByChapterId(chapterId)?.id ?? -1;

        /// <summary>The series that a book belongs to, passing over the features that merely list it.</summary>
        public Series? GetSeriesByBookId(int bookId) => Array.Find(book_list.series, series =>
            series.book.Any(book => book.id == bookId) && Catalogue?.GetSeries(series.id) is { type: not SeriesType.Feature });

        /// <summary>
        /// Both fields must match, because a book and a shop item can have the same id.
        /// </summary>
        public BannerImage? GetBannerImage(Banner banner) =>
            Array.Find(book_list.banner_image, entry => entry.id == banner.id && entry.type == banner.type);

        public BannerImage? GetBannerImage(int bookId) => Array.Find(book_list.banner_image, entry => entry.id == bookId);

        public BannerArea? GetBannerAreaByShopItemId(int shopItemId) =>
            Array.Find(book_list.banner_area, entry => entry.type == BannerType.Shop && entry.type_id == shopItemId);

        /// <summary>
        /// Gives the order of the first listed chapter, so 0 where a prologue leads. An unknown or
        /// empty book gives 1.
        /// </summary>
        public int GetFirstChapterNo(int bookId) => GetBook(bookId)?.chapter.FirstOrDefault()?.order ?? 1;

        public BookRecommend[]? GetRecommendByBookId(int bookId) => GetBook(bookId)?.recommend;

        public ComingSoon[]? GetRecommendComingSoonByBookId(int bookId) => GetBook(bookId)?.coming_soon;

        /// <summary>
        /// Keeps the order of the shelf and leaves out books that are hidden or no longer in the
        /// home data.
        /// </summary>
        public MyBookshelf[] GetDisplayHistories() => [.. book_list.my_bookshelf.Where(entry => GetBook(entry.id)?.is_display == 1)];

        /// <summary>A book's trophies under the order of the chapter they belong to.</summary>
        public Dictionary<int, InfoGetMetaData.Trophy[]> GetTrophyDictionaryFromChapter(int bookId)
        {
            // A lookup gives an empty sequence for a missing key, so a chapter without trophies
            // gets an empty array below rather than an exception.
            var trophies = (Catalogue?.GetTrophyFromBookId(bookId) ?? []).ToLookup(trophy => trophy.chapter_order);
            // Distinct is needed because ToDictionary throws on a repeated key. Trophies whose
            // chapter is not listed do not appear in the result.
            var orders = (GetBook(bookId)?.chapter ?? []).Select(chapter => chapter.order).Distinct();
            return orders.ToDictionary(order => order, order => trophies[order].ToArray());
        }

        /// <summary>
        /// Does nothing for an unknown book or chapter, and does not mark the home data as changed.
        /// </summary>
        public void SetProgress(int bookId, int chapterId, int progress) => GetBook(bookId)?.GetChapter(chapterId)?.progress = progress;

        public void DisableSeriesIntroductionFlag(int seriesId)
        {
            if (GetSeries(seriesId) is not { } series)
                return;
            series.is_view = 1;
            MarkChanged();
        }

        /// <summary>Hides the chapters whose scripts the content server does not have yet. Comics need none.</summary>
        public void UpdateChaptersByExistingChapterScript()
        {
            // Replaces each book's array, keeping its order. A dropped chapter no longer counts in
            // NumberedChapters, so the book can then read as not fully released.
            foreach (var book in book_list.series.Where(series => series.script_type != ScriptType.Comic).SelectMany(series => series.book))
                book.chapter = [.. book.chapter.Where(chapter => chapter.IsExistScriptChapterData)];
        }

        /// <summary>Starts fetching the books list's pictures, and waits a short while for the first third of them.</summary>
        public Step PreLoadBooksImage()
        {
            // ToList runs the query once, and Distinct keeps a picture used twice from being
            // requested and counted twice.
            var paths = BooksListImages().Distinct().ToList();
            var outstanding = paths.Count;
            foreach (var path in paths)
                GeneralImage.Manager.Load(path, _ => outstanding--, GeneralImage.Manager.LoadType.DownloadOnly, highPriority: true);
            // With 10 pictures the limit is 20 / 3 = 6, so the wait ends once 4 are in, or after
            // five seconds. With none it ends at once. Only the waiting stops here; nothing
            // cancels the remaining loads.
            for (var waited = 0f; outstanding > 2 * paths.Count / 3 && waited < PreloadSecondsMax; waited += Clock.DeltaTime)
                yield return null;
        }

        private IEnumerable<string> BooksListImages()
        {
            var banners = book_list.banner.Select(banner => GetBannerImage(banner)?.image);
            var listed = book_list.categories.SelectMany(row => row.category_series);
            var covers = listed.Select(entry => Catalogue?.GetSeries(entry.id)?.top_image);
            // OfType drops the nulls left by banners without a picture and series without a
            // catalogue entry. Banners come first, so they are requested first.
            return banners.Concat(covers).OfType<string>();
        }
    }
}
