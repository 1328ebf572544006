namespace Nightstand.Reader.Network.Api;

partial class InfoGetMetaData
{
    partial class ResponseData
    {
        public string GetCheckDataHash() => check_data.hash;

        public Category? GetCategories(int id) => Array.Find(book_meta.category, entry => entry.id == id);

        public Series? GetSeries(int id) => Array.Find(book_meta.series, entry => entry.id == id);

        /// <summary>The bookshelf home calls its series genres.</summary>
        public Series? GetGenre(int id) => GetSeries(id);

        public Series[] GetSeriesByScriptType(ScriptType type) => Array.FindAll(book_meta.series, entry => entry.script_type == type);

        public Series? GetSeriesByBookId(int bookId) =>
            HomeData?.GetSeriesByBookId(bookId) is { } series
                ? Array.Find(book_meta.series, entry => entry.id == series.id && entry.type == SeriesType.Normal)
                : null;

        public Book? GetBook(int id) => Array.Find(book_meta.book, entry => entry.id == id);

        public bool IsExistBookMeta(int bookId) => GetBook(bookId) is not null;

        public Chapter? GetChapter(int id) => Array.Find(book_meta.chapter, entry => entry.id == id);

        public bool IsLastChapter(int bookId, int chapterId) =>
            GetBook(bookId) is { } book && book.max_chapter == GetChapter(chapterId)?.order;

        /// <summary>What <see cref="IsLastChapter"/> went by, for crash reports.</summary>
        public string IsLastChapterText(int bookId, int chapterId)
        {
            var (book, chapter) = (GetBook(bookId), GetChapter(chapterId));
            var found = $"Book:{book is not null},Chapter:{chapter is not null}";
            return book is null || chapter is null ? found : $"{found},Comp:{book.max_chapter}_{chapter.order}";
        }

        public Character? GetCharacter(int id) => Array.Find(book_meta.character, entry => entry.id == id);

        public SnsMessage? GetSnsMessage(int id) => Array.Find(book_meta.sns_message, entry => entry.id == id);

        public Still? GetStill(int id) => Array.Find(book_meta.still, entry => entry.id == id);

        public Still? GetStillByBookId(int bookId) => Array.Find(book_meta.still, entry => entry.book_id == bookId);

        public Still? GetStillByAssetName(int bookId, string assetName) =>
            Array.Find(book_meta.still, entry => entry.book_id == bookId && entry.asset_name == assetName);

        public Trophy? GetTrophyFromTrophyId(int id) => Array.Find(book_meta.trophy, entry => entry.id == id);

        public Trophy? GetTrophyFromTrophyCode(string code) => Array.Find(book_meta.trophy, entry => entry.code == code);

        public Trophy[] GetTrophyFromBookId(int bookId) => book_meta.GetTrophysFromBookId(bookId);

        public Trophy[] GetTrophyFromChapterOrder(int order) => Array.FindAll(book_meta.trophy, entry => entry.chapter_order == order);

        public BookParameter? GetBookParameterFromParameterId(int id) => Array.Find(book_meta.book_parameter, entry => entry.id == id);

        public BookParameter? GetBookParameterFromParameterCode(string code) =>
            Array.Find(book_meta.book_parameter, entry => entry.code == code);

        public BookParameter? GetBookParameterFromBookIdAndCode(int bookId, string code) =>
            Array.Find(book_meta.book_parameter, entry => entry.book_id == bookId && entry.code == code);
    }
}
