/*
 * Makes story files fail in different ways and checks the dialog, the number of download attempts
 * and the way back to the book. A file that is not there is reported after one attempt, while
 * other failures use up Tries attempts and offer another round. Dialog reads the open dialog as
 * one string, which is compared with Missing or Stopped, and Attempts counts the downloads the
 * server saw. Shoot saves pictures only on request.
 */
using Nightstand.Formats;
using Nightstand.Packer;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Engine;

/// <summary>A story's file that will not come: the reader is told what the trouble is, and can always go back to the book.</summary>
public class LostDownloadTests
{
    private const string Prologue = "script/scriptferry_prologue";
    internal const string Missing =
        "Download stopped / Part of this story is missing from the library, so it can't be read just now. / Back to the book";
    internal const string Stopped =
        "Download stopped / We couldn't download everything. Check your connection, then try again. / Back to the book / Try again";

    // Eleven failures in a row before the reader is told.
    internal const int Tries = 11;

    [AppFact]
    public void A_file_that_the_library_lacks_is_told_at_once_as_missing_and_the_back_key_leads_back_to_the_book()
    {
        // Only the file is deleted before launch, so the app still asks for it and finds it gone.
        using var app = TestApp.Launch(editContent: folder => File.Delete(Path.Join(new PackedContent(folder).Bundles, Prologue)))
            .WithoutPopups();
        app.AcceptTerms().Tap("Romance").WaitUntil(() => Dialog() is not null);

        Assert.Equal(Missing, Dialog());
        // One attempt, not eleven: trying again cannot help when the file is absent.
        Assert.Equal(1, Attempts(app, Prologue));
        Shoot(app.Run(1), "story-file-missing");

        // Its one button is the way back, as on the dialog that also offers to try again.
        app.Back().WaitUntil(() => SceneHome.IsReadyInstance).Run(2);
        Assert.Null(Dialog());
        Assert.Equal(1, Attempts(app, Prologue));
    }

    [AppFact]
    public void A_line_that_keeps_failing_is_tried_again_on_request_and_the_back_key_goes_back_to_the_book()
    {
        using var app = TestApp.Launch().WithoutPopups();
        app.Server.Fail(Prologue, Fault.Http500, TestServer.Always);
        app.AcceptTerms().Tap("Romance").WaitUntil(() => Dialog() is not null);
        Assert.Equal((Stopped, Tries), (Dialog(), Attempts(app, Prologue)));
        Shoot(app.Run(1), "story-download-stopped");

        // The second round brings the count to 22. The dialog is awaited as well, because the
        // count can be reached before it opens.
        app.Tap("Try again").WaitUntil(() => Attempts(app, Prologue) == 2 * Tries && Dialog() is not null);
        app.Run(1).Back().WaitUntil(() => SceneHome.IsReadyInstance).Run(2);
        Assert.Null(Dialog());
        Assert.Equal(2 * Tries, Attempts(app, Prologue));
    }

    [AppFact]
    public void A_file_that_goes_on_past_its_size_is_refused_at_that_size_and_told_as_a_failed_download()
    {
        var size = new FileInfo(Path.Join(PackedContent.Default.Bundles, Prologue)).Length;
        using var app = TestApp.Launch().WithoutPopups();
        // Offers 4 MiB more than the real file holds, so a download that ignored the size would
        // take far more than the check below allows.
        var body = app.Server.Stream(Prologue, size + (4 << 20));
        app.AcceptTerms().Tap("Romance").WaitUntil(() => Dialog() is not null);

        Assert.Equal((Stopped, Tries), (Dialog(), body.Answers));
        // The excess shows only once a block has been read past the size, so up to one block more
        // is accepted.
        Assert.InRange(body.MostInOneAnswer, size, size + WebRequest.BlockBytes);
        // The wildcard also finds a partial file stored under a longer name.
        Assert.Empty(Directory.GetFiles(AssetBundles.Manager.AssetSavePath, "scriptferry_prologue*", SearchOption.AllDirectories));
    }

    [AppFact]
    public void A_picture_lost_in_the_middle_of_a_chapter_leads_back_to_the_book_and_keeps_the_place()
    {
        // Forty pages come before the background, so the chapter is well under way in the script
        // before the lost picture is needed.
        var lines = string.Concat(Enumerable.Range(1, 40).Select(line => $"> Line {line}.\n"));
        using var app = TestApp.Bare(
            folder => PackedLibrary.ReplaceScript(new PackedContent(folder), Anime.Code, lines + "bg harbour_morning"));
        app.LogIn().LoadLibrary();
        app.Server.Fail("bg/bg2", Fault.NotFound, TestServer.Always);
        // The server must have the chapter opened and started before the scene is entered, because
        // the scene is given the start response.
        app.Call(new BookOpenChapter { post_data = { chapter_id = Anime.Id } });
        var start = app.Call(new BookStartChapter { post_data = { book_id = Anime.BookId, chapter_id = Anime.Id } });
        SceneAdv.Option.NextScene = SceneId.SceneHome;
        Enter(app, Anime, started: start.response_data);
        app.WaitUntil(() => Dialog() is not null);
        Assert.Equal(Missing, Dialog());

        app.Tap("Back to the book").WaitUntil(() => SceneHome.IsReadyInstance).Run(1);
        // Assert.Single also requires that the place was sent exactly once.
        Assert.Equal(Anime.Id, (int?)Assert.Single(app.Server.Requests("book/breakChapter"))["chapter_id"]);
        Assert.Equal(1, Attempts(app, "bg/bg2"));
    }

    internal static void Shoot(Driver app, string name)
    {
        // Without the variable no picture is taken, so an ordinary run writes no files.
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Shot(Path.Join(pictures, name + ".png"));
    }

    private static int Attempts(TestApp app, string path) =>
        app.Server.Downloads.Count(download => download.EndsWith(path, StringComparison.Ordinal));

    /// <summary>The common dialog on top, as its title, text and buttons read; null when none is open.</summary>
    internal static string? Dialog()
    {
        var dialog = World.FindAll<Common.Modal.Object>().LastOrDefault(dialog => dialog.IsOpen);
        // With no dialog open, this also matches the texts that lie outside any dialog, since null
        // equals null; the next line therefore tests the dialog itself. An open dialog without
        // texts counts as none yet, which lets callers wait for its words.
        var texts = Sight.Texts().Where(text => text.Node.GetInParents<Common.Modal.Object>() == dialog).Select(text => text.Text).ToList();
        return dialog is null || texts.Count == 0 ? null : string.Join(" / ", texts);
    }
}
