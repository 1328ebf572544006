namespace Nightstand.Reader.Home;

partial class SceneHome
{
    /// <summary>What other scenes leave for the home to reward or reopen. Each part is reset by the step that uses it.</summary>
    public sealed class SceneOption
    {
        public GiveDiamondParam giveDiamondParam = new();
        public GiveAdParam giveAdParam = new();
        public LoginedParam? loginedParam = new();
        public PrevAdvParam prevAdvParam = new();
        public ReviewParam reviewParam = new();

        /// <summary>The tabs of the home.</summary>
        public enum eMode
        {
            HOME,
            MY_BOOKSHLEF,
            MY_LIST,
            SETTINGS,
            SHOP,
        }

        public int OpenStartChapterModalSeriesId { get; set; } = NoId;

        public int OpenStartChapterModalBookId { get; set; } = NoId;

        public int RecommendId { get; set; }

        public bool IsOpenChapterModal { get; set; }

        /// <summary>For the bookshelf home only; this one keeps its tab in the footer.</summary>
        public eMode Mode { get; set; }

        public void Clear()
        {
            ForgetReopenIds();
            (RecommendId, IsOpenChapterModal) = (0, false);
        }

        internal void ForgetReopenIds() => OpenStartChapterModalSeriesId = OpenStartChapterModalBookId = NoId;

        /// <summary>The gift for finished chapters.</summary>
        public sealed class GiveDiamondParam
        {
            public bool bValid;
            public string bookName = "";
            public int chapterNo;
            public int itemNum;
            public int bonusItemNum;
            public Network.ItemId itemId;

            public void Init() => (bValid, bookName, chapterNo, itemNum, bonusItemNum, itemId) = (false, "", 0, 0, 0, default);
        }

        /// <summary>The advert on offer after a chapter.</summary>
        public sealed class GiveAdParam
        {
            public int bookId;
            public int chapterId;
            public int viewable;

            public void Init() => (bookId, chapterId, viewable) = (NoId, NoId, 0);
        }

        /// <summary>How the app was opened.</summary>
        public sealed class LoginedParam
        {
            public bool isPushSale;

            public void Init() => isPushSale = false;
        }

        /// <summary>The chapter read last.</summary>
        public sealed class PrevAdvParam
        {
            public int seriesId;
            public int bookId;
            public int originalBookId;
            public int chapterId;

            public void Init() => seriesId = bookId = originalBookId = chapterId = NoId;
        }

        /// <summary>The server's wish for a review.</summary>
        public sealed class ReviewParam
        {
            public bool isReview;

            public void Init() => isReview = false;
        }
    }
}
