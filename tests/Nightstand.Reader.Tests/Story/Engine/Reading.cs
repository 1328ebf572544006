using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Packer;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Story;

/// <summary>Plays small scripts through the real story scene, in place of the chapters of Ilya's book.</summary>
internal static class Reading
{
    public const int Book = 101;
    public const int Prologue = 1000;
    public const int First = 1011;
    public const int Second = 1012;

    // A blank page stands in for the home, so that what the story leaves behind can be looked at.
    public const int Elsewhere = 99;

    public static Adv.Main Player => World.FindAll<Adv.Main>().Single();

    public static InfoGetHomeData.Chapter HomeChapter(int id) => Session.HomeData.GetBook(Book)!.GetChapter(id)!;

    /// <summary>With no version on record, every version matches.</summary>
    public static bool IsVersionRecorded(int chapterId)
    {
        var version = Session.Catalogue.GetChapter(chapterId)!.chapter_version;
        return Matches(version) && !Matches(version + 1);

        bool Matches(int candidate) => Home.SaveData.Book.Manager.IsMatchVersion(Book, chapterId, candidate);
    }

    /// <summary>A reader who is logged in and has no story open yet.</summary>
    public static TestApp Library(string first, string second = "> Chapter two.", string prologue = "> The prologue.") =>
        TestApp.Bare(folder =>
        {
            var content = new PackedContent(folder);
            PackedLibrary.ReplaceScript(content, "ferry_prologue", prologue);
            PackedLibrary.ReplaceScript(content, "ferry_ilya_1", first);
            PackedLibrary.ReplaceScript(content, "ferry_ilya_2", second);
        }).Arrive();

    public static TestApp Play(string script) => Library(script).StartChapter(First);

    /// <summary>Plays a chapter that the reader has finished before, so that it may be skipped.</summary>
    public static TestApp Reread(string script)
    {
        var app = Library(script);
        HomeChapter(First).clear_flag = 1;
        return app.StartChapter(First);
    }

    public static TestApp Arrive(this TestApp app)
    {
        Scenes.Register(Elsewhere, () => new NodeTemplate("Elsewhere", () => new Node("", Kit.Cameras())));
        app.LogIn().LoadLibrary();
        UserLogin.LastResponse!.tutorial.list = [];
        return app;
    }

    public static TestApp StartChapter(this TestApp app, int chapterId)
    {
        Assert.True(app.Call(new BookOpenChapter { post_data = { chapter_id = chapterId, start_type = StartType.Start } }).Succeeded);
        var start = app.Call(new BookStartChapter { post_data = { book_id = Book, chapter_id = chapterId } });
        Assert.True(start.Succeeded);
        Session.HomeData.book_list.UpdateChaptersStatus(chapterId, ChapterStatus.Reading);
        SceneAdv.Option.StartChapterResponse = start.response_data;
        return app.Enter(chapterId);
    }

    public static TestApp ResumeChapter(this TestApp app, int chapterId)
    {
        var resume = app.Call(new BookResumeChapter { post_data = { book_id = Book, chapter_id = chapterId } });
        Assert.True(resume.Succeeded);
        SceneAdv.Option.ResumeChapterResponse = resume.response_data;
        return app.Enter(chapterId);
    }

    /// <summary>Waits for each page in turn and taps it away.</summary>
    public static TestApp Read(this TestApp app, params string[] pages)
    {
        foreach (var page in pages)
            app.Reach(page).TapStory().WaitUntilGone(page, seconds: 3);
        return app;
    }

    /// <summary>Waits until the page is fully typed.</summary>
    public static TestApp Reach(this TestApp app, string page)
    {
        app.WaitFor(page, seconds: 20).Run(1.5f);
        return app;
    }

    /// <summary>Waits for a button, given by its text or the key of its text, and taps it.</summary>
    public static TestApp Choose(this TestApp app, string textOrKey)
    {
        var text = textOrKey.Any(char.IsLower) ? textOrKey : LocalizeManager.GetUi(textOrKey);
        app.WaitUntil(() => app.CanTap(text), 20, $"\"{text}\" to be offered").Run(1).Tap(text);
        return app;
    }

    public static TestApp TapStory(this TestApp app)
    {
        app.Tap(Screen.Width / 2, Screen.Height / 2);
        return app;
    }

    public static TestApp TapUntil(this TestApp app, string text)
    {
        for (var taps = 0; taps < 200 && !app.Sees(text); taps++)
            app.TapStory().Run(0.3f);
        Assert.True(app.Sees(text), $"Stuck at {Player.script.CurrentCommand}");
        return app;
    }

    public static TestApp OpenMenu(this TestApp app)
    {
        if (!app.CanTap("Home"))
            app.Tap("Menu").Run(1);
        return app;
    }

    public static TestApp Menu(this TestApp app, string button)
    {
        app.OpenMenu().Tap(button);
        return app;
    }

    public static TestApp WaitUntilLeft(this TestApp app)
    {
        app.WaitUntil(() => Scenes.Current == Elsewhere, 20).Run(1);
        return app;
    }

    public static JsonNode Sent(this TestApp app, string call) => app.Server.Requests("book/" + call)[^1];

    /// <summary>The book calls sent after the chapter first started, without their area.</summary>
    public static string[] BookCallsSinceStart(this TestApp app) =>
        [.. app.Server.Calls.Where(call => call.StartsWith("book/")).Skip(2).Select(call => call["book/".Length..])];

    private static TestApp Enter(this TestApp app, int chapterId)
    {
        var (option, chapter) = (SceneAdv.Option, Session.Catalogue.GetChapter(chapterId)!);
        (option.seriesId, option.bookId, option.originalBookId) = (1, Book, Session.HomeData.GetBookIdByChapterId(chapterId));
        (option.chapterId, option.chapterCode, option.ChapterVersion) = (chapterId, chapter.code, chapter.chapter_version);
        option.NextScene = (SceneId)Elsewhere;
        SceneManager.LoadAsync(SceneId.SceneAdv);
        app.WaitUntil(() => Scenes.Current == (int)SceneId.SceneAdv);
        return app;
    }
}
