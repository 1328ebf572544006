/*
 * Starts a chapter and brings the local saves in line with the server's story state. Send attaches
 * a call stack with wallet and clock readings; ApplyReply then seeds the book's save, reports the
 * start and seeds the global save, and it does so for a failed reply too.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Starts a chapter from its beginning, and seeds the story saves from the server's state.</summary>
public sealed class BookStartChapter() : Call<BookStartChapter.PostData, BookStartChapter.ResponseData>("book/startChapter")
{
    public override Operation Send()
    {
        post_data.debug_text = RecordJson.ToJson(new DebugInfo { stackTrace = CallDiagnostics.CallStack() });
        return base.Send();
    }

    // A refused start still leaves a current book save and counts as a start.
    protected override bool AppliesFailedReply => true;

    protected override void ApplyReply()
    {
        // Without cached home data the id is -1, and that value goes to both the save and the
        // start event.
        var bookId = InGamePollingManager.HomeDataChache?.GetBookIdByChapterId(post_data.chapter_id) ?? -1;
        SeedBookSave(bookId);
        Ad.Event.Manager.StartChapter(bookId, post_data.chapter_id);
        SeedGlobalSave();
    }

    private void SeedBookSave(int bookId)
    {
        // Load comes first so that the reply is laid over the stored save. Chapter data is cleared
        // after that, and before SetCache and Save, so both receive the cleared state.
        var book = new Adv.Data.Book.Manager();
        book.Load(bookId);
        book.Overwrite(response_data);
        book.CustomCharaData.ClearChapterData();
        book.SetCache();
        book.Save();
    }

    private void SeedGlobalSave()
    {
        // Null leaves the global save untouched, whereas an empty array still goes through load,
        // overwrite and save.
        if (response_data.game_parameter is null)
            return;
        var global = new Adv.Data.Global.Manager();
        global.Load();
        global.Overwrite(response_data.game_parameter);
        global.Save();
    }

    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public int is_first;
        public int book_id;
        public int recommend_id;
    }

    public sealed class ResponseData : ChapterStartReply;

    public sealed class DebugInfo : CallDiagnostics
    {
        public string stackTrace = "";
    }
}
