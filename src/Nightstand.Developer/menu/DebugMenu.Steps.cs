namespace Nightstand.Reader.Developer;

partial class DebugMenu
{
    /// <summary>Lets the server forget this device, then runs <paramref name="onSuccess"/>; a refusal can only end the app.</summary>
    public void DeleteUser(Action onSuccess) => StartStep(DeletingUser(onSuccess));

    public Step DebugRequestStartChapter()
    {
        var (bookId, chapterId) = (inputBookId, inputChapterId);
        SceneAdv.ClearChapterData(chapterId);
        yield return new Network.Api.BookStartChapter { post_data = { book_id = bookId, chapter_id = chapterId } }.Send();
        var code = Network.InGamePollingManager.BookMetaChache?.GetChapter(chapterId)?.code ?? "";
        Home.SceneHome.ToAdvScene(bookId, chapterId, -1, code, null, null);
    }

    public Step DebugRequestBookComplete()
    {
        var bookId = inputBookId;
        if (Network.InGamePollingManager.HomeDataChache?.GetBook(bookId) is not { chapter: { Length: > 0 } chapters })
            yield break;
        foreach (var chapter in chapters)
        {
            yield return Home.Book.Manager.Instance.RequestStartChapter(bookId, chapter.id, null);
            yield return new Network.Api.BookEndChapter { post_data = { chapter_id = chapter.id } }.Send();
        }
        SceneManager.LoadAsync(SceneId.SceneHome);
    }

    private static Step DeletingUser(Action onSuccess)
    {
        Loading.On();
        var call = new Network.Api.UserDisconnectPf
        {
            post_data = { android_id = AccountPlugin.GetAndroidIdHash() },
            IsDisplayModalIfFailed = true,
        };
        yield return call.Send();
        Loading.Off();
        if (call.Error != Network.Api.Error.None)
            Dialogs.OpenOneButton("", "認証データが削除できません。", "終了", World.RequestQuit);
        else
            onSuccess();
    }
}
