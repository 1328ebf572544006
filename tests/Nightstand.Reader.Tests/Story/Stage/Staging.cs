using Nightstand.Formats;
using Nightstand.Packer;
using Nightstand.Reader.Adv;
using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Story.Stage;

/// <summary>Puts a script of a test's own on the stage, as the free first chapter of a book in either skin.</summary>
internal static class Staging
{
    public static readonly Chapter Anime = new(401, 4011, "table_1");
    public static readonly Chapter Novel = new(201, 2011, "post_office_1");
    public static readonly Chapter Depth = new(301, 3011, "salt_coast_1");

    public static Main Player => World.FindAll<Main>().Single();

    /// <param name="script">Null for the chapter's own.</param>
    public static TestApp Play(Chapter chapter, string? script, bool withTutorial = false)
    {
        var app = TestApp.Bare(
            script is null ? null : folder => PackedLibrary.ReplaceScript(new PackedContent(folder), chapter.Code, script));
        app.LogIn().LoadLibrary();
        Messages.GetTutorialData(TutorialType.AutoPlay3)!.status = withTutorial ? 0 : 1;

        app.Call(new BookOpenChapter { post_data = { chapter_id = chapter.Id } });
        var start = app.Call(new BookStartChapter { post_data = { book_id = chapter.BookId, chapter_id = chapter.Id } });
        Assert.True(start.Succeeded);
        Enter(app, chapter, started: start.response_data);
        return app;
    }

    public static void Enter(
        Driver app, Chapter chapter, BookStartChapter.ResponseData? started = null, BookResumeChapter.ResponseData? resumed = null)
    {
        var option = SceneAdv.Option;
        (option.bookId, option.originalBookId, option.chapterId) = (chapter.BookId, chapter.BookId, chapter.Id);
        (option.chapterCode, option.StartChapterResponse, option.ResumeChapterResponse) = (chapter.Code, started, resumed);
        app.WaitFor(Scenes.Load((int)SceneId.SceneAdv));
        app.WaitUntil(() => Player.IsScriptRun);
    }

    /// <summary>Waits until the page with that text is out and waiting for a tap.</summary>
    public static Driver Read(this Driver app, string text) =>
        app.WaitUntil(() => Player.message is { IsTextFinished: true } page && page.Text.Contains(text, StringComparison.Ordinal))
            .Run(0.6f);

    public static Driver Turn(this Driver app) => app.Tap(375, 500);

    public static Driver Menu(this Driver app, string action) => app.Tap("Menu").Run(0.5f).Tap(action).Run(0.5f);

    /// <summary>The frame of the only character.</summary>
    public static CharaFrameBase Frame(this Driver _) => Player.charaFrames.Values.Single();

    /// <summary>Starts an effect with a script's default arguments.</summary>
    public static void Effect(int id) => Player.directionManager.Start(id, -1, Color.Clear, false, 3, DisplayPos.Invalid);

    public sealed record Chapter(int BookId, int Id, string Code);
}
