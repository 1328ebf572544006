namespace Nightstand.Reader.Network.Api;

partial class InfoGetMetaData
{
    /// <summary>A book's title, length, look and place among the others.</summary>
    public sealed class Book
    {
        public int id;
        public string name = "";
        public string image = "";
        public string thumbnail = "";
        public int max_chapter;
        public ItemCount[] clear_item = [];
        public int next_book_id;
        public int previous_book_id;
        public PreviousBookType previous_book_type;
        public int skin;
        public DepthMode depth_mode;
        public SkinType skin_type;
        public int still_display_type;
        public string comment_url = "";
        public int is_prologue;

        public bool IsPrologue => is_prologue != 0;

        public bool IsPrevBookPrologue => GetPrologueBookId() >= 0;

        public bool IsPrevBookAlreadyRead => previous_book_id <= 0 || HomeData?.GetBook(previous_book_id) is null or { IsComplete: true };

        /// <summary>The previous book if it is the prologue of this book's own series; otherwise -1.</summary>
        public int GetPrologueBookId() =>
            InGamePollingManager.BookMetaChache?.GetBook(previous_book_id) is { IsPrologue: true }
            && HomeData?.GetSeriesByBookId(id) is { } series
            && HomeData.GetSeriesByBookId(previous_book_id)?.id == series.id
                ? previous_book_id
                : -1;
    }

    /// <summary>A story parameter, with the price and the gain of one paid raise.</summary>
    public sealed class BookParameter
    {
        public int id;
        public string code = "";
        public int book_id;
        public string name = "";
        public ParameterType type;
        public int max_varue;
        public string image = "";
        public int dia_count;
        public int add_value;
    }

    /// <summary>A trophy, awarded by its code from a script.</summary>
    public sealed class Trophy
    {
        public int id;
        public string code = "";
        public int book_id;
        public int chapter_order;
        public string title = "";
        public string message = "";
        public string on_image = "";
        public string off_image = "";
    }

    /// <summary>A full-screen picture to be won or bought.</summary>
    public sealed class Still
    {
        public int id;
        public StillType still_type;
        public int book_id;
        public string get_text = "";
        public string asset_name = "";
        public int still_display_type;
        public string on_image = "";
        public string off_image = "";
        public int is_lock;
        public ItemCount[] cost = [];

        public bool IsLock => is_lock == 1;

        public bool IsQuest => still_type == StillType.Quest;

        public int GetDiaCost() => CountOf(ItemId.Diamond, cost);
    }
}
