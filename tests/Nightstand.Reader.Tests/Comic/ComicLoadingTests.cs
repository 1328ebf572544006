/*
 * Checks that the loading screen uses the words and tips of a comic for comics and those of a
 * story for stories. One test walks from the library into a comic and gathers the texts shown on
 * the way, the other switches the screen directly through Loading.AdvOn and its forComic argument.
 */
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Story.Engine.LostDownloadTests;

namespace Nightstand.Reader.Tests.Comic;

/// <summary>The screen before a comic tells of a comic: it has no options, backlog or endings.</summary>
public class ComicLoadingTests
{
    [AppFact]
    public void A_comic_opens_with_the_words_and_tips_of_a_comic_and_the_stories_keep_theirs()
    {
        using var app = TestApp.AtHome();
        var login = UserLogin.LastResponse!;
        var (comicTips, storyTips) = (login.comic_tips.Select(tip => tip.message).ToList(), login.tips.Select(tip => tip.message).ToList());
        Assert.NotEmpty(comicTips);
        Assert.Contains("An option that you have paid for stays yours, however often you reread.", storyTips);

        app.Tap("Books").Run(1).Wheel(375, 700, -16).Run(1)
            .Tap("The Bun Thief").Tap("SERIES_CLOSE").Tap("ComicChapter1/Actions/ReadForKeys").WaitFor("Opening your comic");
        var seen = new HashSet<string>();
        // Gathers the texts at every check until the tutorial appears, so a wrong line that shows
        // only for a while is caught too.
        app.WaitUntil(() =>
        {
            seen.UnionWith(app.Texts);
            return app.Sees("Reading comics");
        });
        Shoot(app, "comic-loading");

        Assert.DoesNotContain("Opening your story", seen);
        Assert.Contains(seen, comicTips.Contains);
        // A message may stand in both lists, so only tips that belong to stories alone are ruled
        // out.
        Assert.DoesNotContain(seen, text => storyTips.Contains(text) && !comicTips.Contains(text));
    }

    [AppFact]
    public void The_screen_that_comes_back_for_the_other_kind_tells_of_that_kind_at_once()
    {
        using var app = TestApp.Bare().Connect().LogIn();
        var login = UserLogin.LastResponse!;
        (login.tips, login.comic_tips) = ([new() { message = "Of stories" }], [new() { message = "Of comics" }]);

        // Story, comic, story: the screen has to change in both directions when it comes back
        // after being put away.
        foreach (var forComic in (bool[])[false, true, false])
        {
            Loading.AdvOn(null, forComic);
            app.Run(1);
            var (words, tip) = forComic ? ("Opening your comic", "Of comics") : ("Opening your story", "Of stories");
            Assert.True(app.Sees(words) && app.Sees(tip), app.Dump());
            Loading.AdvOff();
        }

        // Here the second call finds the screen still up, and it must replace the comic's tip all
        // the same.
        Loading.AdvOn(null, forComic: true);
        Loading.AdvOn(null, forComic: false);
        Assert.False(app.Run(1).Sees("Of comics"));
    }
}
