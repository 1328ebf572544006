/*
 * Carries out the gate's decisions to read the chapter again, start the book over or go on to the
 * next chapter. Each closes the gate, makes its own server call and, if that succeeds, runs
 * OpenAndStart. Success is then judged by startChapterResponse alone: while it is null, whichever
 * call failed, the chapter is abandoned. RestartBook and Continue call TurnTo before opening,
 * because the requests take the current chapter's id, and finish by loading the script;
 * RestartChapter stays on its chapter and only resets the saved data.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>The part of the loading bar that passes before the next script is in hand.</summary>
    private const float HandOverPercent = 50;

    /// <summary>
    /// Each step moves the bar by 50 / 5 = 10.
    /// </summary>
    private const int HandOverSteps = 5;

    /// <summary>
    /// The ids joined for the server: 3 and 8 become "3,8".
    /// </summary>
    private string ChoicedWordIdsText => string.Join(',', chapterDataManager.ChoicedWordIds);

    private static void AdvanceHandOverBar() => Common.Loading.Manager.ProgressStartAdv?.AddCurrent(HandOverPercent / HandOverSteps);

    /// <summary>A chapter that costs keys is paid for at every reading.</summary>
    private static void ForgetKeyPayment(InfoGetHomeData.Chapter? chapter)
    {
        // Chapters that take no keys keep their paid flag, so reading them again does not count as
        // unpaid.
        if (chapter != null && Catalogue?.GetChapter(chapter.id) is { IsKey: true })
            chapter.paid_flag = 0;
    }

    private Step RestartChapter(Modal.EndChapterControllerBase gate)
    {
        var restart = new BookRestartChapter
        {
            IsDisplayModalIfFailed = true,
            post_data = { book_id = BookId, chapter_id = ChapterId, choice_word_ids = ChoicedWordIdsText },
        };
        // The request is already under way while the gate closes; its result is awaited only
        // afterwards.
        var sending = restart.Send();
        yield return gate.Out();
        yield return sending;

        if (restart.Succeeded)
        {
            Network.QuestManager.UpdateChapterQuestProgress(ChapterId);
            chapterDataManager.DeleteFile(chapterCode);
            var book = HomeData?.GetBook(BookId)?.ResetChapter(ChapterId);
            var chapter = book?.GetChapter(ChapterId);
            // Done before OpenAndStart, which hands this chapter to the paying request and marks
            // it as paid again.
            ForgetKeyPayment(chapter);
            yield return OpenAndStart(book, chapter, GetChapter(), Environment.StackTrace);
        }
        if (startChapterResponse is { } started)
            SeedRestartedChapter(started);
        else
            yield return AbandonChapter();
    }

    private Step RestartBook(Modal.EndChapterControllerBase gate)
    {
        ShowLoadingScreen();
        yield return gate.Out();
        var restart = Home.Book.Manager.Instance.RequestRestartBook(BookId);
        yield return restart;
        AdvanceHandOverBar();

        // If the restart failed, or the home data has no such book or current chapter, nothing is
        // opened and the null reply below leads to AbandonChapter.
        if (restart.Succeeded && ForgetBook() is { } book && book.GetCurrentChapter() is { } first)
        {
            TurnTo(first);
            yield return OpenAndStart(book, first, GetChapter(), Environment.StackTrace);
        }
        if (startChapterResponse is not { } started)
        {
            yield return AbandonChapter();
            yield break;
        }

        // The old book data must go before SeedRestartedChapter, which fills the same manager from
        // the reply; clearing later would wipe the new start.
        bookDataManager.Clear();
        bookDataManager.DeleteFile(OriginalBookId);
        SeedRestartedChapter(started);
        yield return LoadScript();
    }

    private Step Continue(
        Modal.EndChapterControllerBase gate, InfoGetHomeData.Book nextBook, InfoGetHomeData.Chapter nextChapter,
        InfoGetMetaData.Chapter nextMeta, string debugText)
    {
        ShowLoadingScreen();
        yield return gate.Out();
        // Built and sent before TurnTo, while ChapterId and the choices still belong to the
        // chapter just finished. Afterwards the next chapter would be reported as read.
        var end = MakeEndCall();
        yield return EndChapterApi(end, Catalogue?.GetBook(nextBook.id)?.name ?? "");
        AdvanceHandOverBar();

        // An end that the server did not accept stops the reader here: the next chapter is neither
        // paid for nor opened.
        if (end.Succeeded)
        {
            TurnTo(nextChapter);
            yield return OpenAndStart(nextBook, nextChapter, nextMeta, debugText);
        }
        if (startChapterResponse is not { } started)
        {
            yield return AbandonChapter();
            yield break;
        }

        // A chapter that was read before has its cursor at the end.
        chapterDataManager.DeleteFile(chapterCode);
        bookDataManager.StartChapter(started);
        yield return LoadScript();
    }

    /// <summary>Pays for the chapter and then starts it. <see cref="startChapterResponse"/> is set only when both succeeded.</summary>
    private Step OpenAndStart(InfoGetHomeData.Book? book, InfoGetHomeData.Chapter? chapter, InfoGetMetaData.Chapter? meta, string debugText)
    {
        var open = new BookOpenChapter
        {
            IsDisplayModalIfFailed = true,
            post_data = { chapter_id = ChapterId, start_type = Network.StartType.Start },
        };
        open.SetBookInfo(book, chapter, meta, debugText);
        yield return open.Send();
        if (!open.Succeeded)
            yield break;
        // Marked as soon as the payment succeeds, so the cached data stays right even if the start
        // below fails.
        chapter?.paid_flag = 1;
        AdvanceHandOverBar();

        var start = new BookStartChapter { IsDisplayModalIfFailed = true, post_data = { book_id = BookId, chapter_id = ChapterId } };
        yield return start.Send();
        if (!start.Succeeded)
            yield break;
        // The only place here that sets the reply, and thereby tells the callers that they may go
        // on.
        startChapterResponse = start.response_data;
        if (book != null)
            HomeData?.book_list.RegistMybookShelf(book);
        HomeData?.book_list.UpdateChaptersStatus(ChapterId, Network.ChapterStatus.Reading);
        AdvanceHandOverBar();
    }

    /// <summary>Takes the book and its prologue back to unread, in the files and in the cached home data.</summary>
    private InfoGetHomeData.Book? ForgetBook()
    {
        SceneAdv.ClearBookData(BookId);
        // The files are already cleared at this point, even when the home data does not know the
        // book and null is returned.
        if (HomeData?.GetBook(BookId)?.ResetAllChapter() is not { } book)
            return null;
        HomeData.GetBook(book.GetPrologueBookId())?.ResetAllChapter();
        Array.ForEach(book.chapter, ForgetKeyPayment);
        return book;
    }

    private void TurnTo(InfoGetHomeData.Chapter chapter)
    {
        // BookId stays as it is; only the owner of the content changes. If BookId is 5 and the
        // chapter belongs to book 7, OriginalBookId becomes 7. With no owner found it falls back
        // to BookId.
        OriginalBookId = HomeData?.GetBookIdByChapterId(chapter.id) is > 0 and int owner ? owner : BookId;
        ChapterId = chapter.id;
        chapterCode = chapter.code;
    }

    /// <summary>
    /// Replaces the chapter's saved state with the server's reply. Memory and file are emptied
    /// before Overwrite so that nothing of the last reading survives, and SaveNow comes last to
    /// write the finished state.
    /// </summary>
    private void SeedRestartedChapter(BookStartChapter.ResponseData started)
    {
        bookDataManager.StartChapter(started);
        chapterDataManager.Clear();
        chapterDataManager.DeleteFile(chapterCode);
        chapterDataManager.Overwrite(started);
        chapterDataManager.bRestartChapter = true;
        chapterDataManager.SaveNow();
    }

    /// <summary>
    /// Relies on TurnTo having set the ids and the code. The loader is pointed at the chapter
    /// first, and TakeScript must wait until the script data has finished loading.
    /// </summary>
    private Step LoadScript()
    {
        scene.loader.SetChapter(OriginalBookId, ChapterId);
        yield return SceneAdv.LoadScriptData(chapterCode, Common.Loading.Manager.ProgressStartAdv, HandOverPercent);
        TakeScript(SceneAdv.Option);
    }
}
