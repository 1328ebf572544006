/*
 * Pays to open a chapter and settles the wallet afterwards. SetBookInfo, if used, must be called
 * before Send, which packs its values into the request's debug text with a call stack and the
 * wallet and clock readings. Once the reply is applied, the new balances replace the old ones and
 * the diamonds spent are reported against the book that holds the chapter.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Pays for a chapter.</summary>
public sealed class BookOpenChapter() : Call<BookOpenChapter.PostData, BookOpenChapter.ResponseData>("book/openChapter")
{
    private InfoGetHomeData.Book? book_home;
    private InfoGetHomeData.Chapter? chapter_home;
    private InfoGetMetaData.Chapter? chapter_meta;
    private string debugText = "";

    /// <summary>What the caller believed when it decided to pay; sent along so that a disputed payment can be traced.</summary>
    public void SetBookInfo(
        InfoGetHomeData.Book? book, InfoGetHomeData.Chapter? chapter, InfoGetMetaData.Chapter? chapterMeta, string debugText)
    {
        book_home = book;
        chapter_home = chapter;
        chapter_meta = chapterMeta;
        this.debugText = debugText;
    }

    public override Operation Send()
    {
        // Built here because the inherited fields read the wallet and clocks on construction,
        // which must happen before the payment changes them. Without SetBookInfo the ids are 0 and
        // both descriptions say null; a chapter known only from metadata still gives its id.
        post_data.debug_text = RecordJson.ToJson(new DebugInfo
        {
            bookId = book_home?.id ?? 0,
            chapterId = chapter_home?.id ?? chapter_meta?.id ?? 0,
            stackTrace = CallDiagnostics.CallStack(),
            homeData = Describe(chapter_home),
            metaData = Describe(chapter_meta),
            debugText = debugText,
        });
        return base.Send();
    }

    protected override void ApplyReply()
    {
        ApplyKeyRecoveryTime();
        var chapterId = post_data.chapter_id;
        // The request names only the chapter, so its book is searched for in the cached home data;
        // with no cache or no match, the spending is reported under book 0.
        var book = InGamePollingManager.HomeDataChache?.book_list.Books.FirstOrDefault(book => book.GetChapter(chapterId) is not null);
        response_data.item.ApplyAfterSpending(spent => Ad.Event.Manager.UseDiamond(book?.id ?? 0, chapterId, spent));
    }

    /// <summary>
    /// The first match wins, so a chapter that is paid and also in its free period is described as
    /// free.
    /// </summary>
    private static string Describe(InfoGetHomeData.Chapter? chapter) => chapter switch
    {
        null => "chapter is null",
        { IsFreeChapterAndPassFreeChapterPeriod: true } =>
            $"IsFreeChapterAndPassFreeChapterPeriod, free_close:{chapter.free_close} passfree_close{chapter.pass_free_close}",
        { IsPaid: true } => "IsPaid",
        _ => "NeedCost",
    };

    private static string Describe(InfoGetMetaData.Chapter? chapter)
    {
        if (chapter is null)
            return "meta is null";
        var head = chapter switch
        {
            { IsKey: true } => $"IsKey, cost:{chapter.GetKeyCostCount()}",
            { IsDia: true } => $"IsDia, cost:{chapter.GetDiaCostCount()}",
            _ => "unknown",
        };
        // A null cost list adds ", null" while an empty one adds nothing, which keeps the two
        // apart in the text.
        return head + string.Concat(chapter.cost?.Select(cost => $", id:{cost.item_id} count:{cost.count}") ?? [", null"]);
    }

    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public StartType start_type;
    }

    public sealed class ResponseData : ResponseBase
    {
        public ItemHolder item = new();
    }

    public sealed class DebugInfo : CallDiagnostics
    {
        public int bookId;
        public int chapterId;
        public string stackTrace = "";
        public string homeData = "";
        public string metaData = "";
        public string debugText = "";
    }
}
