/*
 * Holds the menu's longer jobs as steps that wait on server requests and asset loads: starting a
 * chosen chapter, completing a book and disconnecting the user. The rows check or collect the IDs
 * and start the steps through StartStep; the chapter start runs GiveEarlierLooks as a nested step
 * before it opens the story scene.
 */
namespace Nightstand.Reader.Developer;

partial class DebugMenu
{
    /// <summary>Lets the server forget this device, then runs <paramref name="onSuccess"/>; a refusal can only end the app.</summary>
    public void DeleteUser(Action onSuccess) => StartStep(DeletingUser(onSuccess));

    public Step DebugRequestStartChapter()
    {
        // Copied before the first wait, since typing in the input rows can change the fields while
        // the requests run.
        var (bookId, chapterId) = (inputBookId, inputChapterId);
        SceneAdv.ClearChapterData(chapterId);
        yield return new Network.Api.BookStartChapter { post_data = { book_id = bookId, chapter_id = chapterId } }.Send();
        yield return GiveEarlierLooks(chapterId);
        var code = Network.InGamePollingManager.BookMetaChache?.GetChapter(chapterId)?.code ?? "";
        Home.SceneHome.ToAdvScene(bookId, chapterId, -1, code, null, null);
    }

    public Step DebugRequestBookComplete()
    {
        var bookId = inputBookId;
        if (Network.InGamePollingManager.HomeDataChache?.GetBook(bookId) is not { chapter: { Length: > 0 } chapters })
            yield break;
        // Chapters go one at a time in array order, each started and then ended before the next;
        // the home scene loads after the last.
        foreach (var chapter in chapters)
        {
            yield return Home.Book.Manager.Instance.RequestStartChapter(bookId, chapter.id, null);
            yield return new Network.Api.BookEndChapter { post_data = { chapter_id = chapter.id } }.Send();
        }
        SceneManager.LoadAsync(SceneId.SceneHome);
    }

    /// <summary>
    /// For a book that holds no looks yet, the looks that the chapters before this one set on the reader's road (its prologue's,
    /// then its own): a later chapter's choice of outfit would otherwise show nobody to dress.
    /// </summary>
    private static Step GiveEarlierLooks(int chapterId)
    {
        // Without home data the ID falls to -1 and the guard below ends the step, as it does for a
        // book that already has looks.
        var home = Network.InGamePollingManager.HomeDataChache;
        var bookId = home?.GetBookIdByChapterId(chapterId) ?? -1;
        var book = new Adv.Data.Book.Manager();
        if (home?.GetBook(bookId) is not { } owner || owner.GetChapter(chapterId) is not { } chosen || !book.Load(bookId)
            || book.CustomCharaData.Count > 0)
            yield break;
        // The whole prologue comes first, then the book's own chapters below the chosen order: for
        // order 3, its orders 1 and 2, but not 3 itself. A missing prologue adds nothing.
        var earlier = (home.GetBook(owner.GetPrologueBookId())?.chapter ?? []).OrderBy(chapter => chapter.order)
            .Concat(owner.chapter.Where(chapter => chapter.order < chosen.order).OrderBy(chapter => chapter.order));
        foreach (var chapter in earlier)
        {
            var bundle = AssetBundles.Utility.GetScriptAssetBundleName(chapter.code);
            var load = AssetBundles.Manager.LoadAsset(bundle, Adv.ScriptData.GetFileName(chapter.code), typeof(Adv.ScriptData));
            yield return load;
            // A script that did not load counts as having no commands, and its bundle is still
            // unloaded below.
            foreach (var command in load.GetAsset<Adv.ScriptData>()?.commands ?? [])
            {
                if (command.commandName == Adv.CommandList.kCommandName_SetCustomChara)
                    Adv.Commands.SetCustomChara.Apply(book.CustomCharaData, command);
            }
            AssetBundles.Manager.UnloadAsset(bundle);
        }
        // Writes the book only when some command set a look.
        if (book.CustomCharaData.Count > 0)
            book.SaveNow();
    }

    /// <summary>
    /// The loading cover comes off before either outcome. On an error onSuccess never runs, so the
    /// local saves and account stay, and the dialog's one button quits.
    /// </summary>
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
