/*
 * Drives two of a book's extras, the map and the character introduction, through a running app and
 * checks what the reader sees. Each test starts its own app at the home, changes the book held in
 * Session.HomeData, and only then opens the screen through SceneHome. The screens are reached by a
 * static Instance that turns null once they are closed, so the tests wait on it to know that a
 * screen has gone.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.CharaIntro;
using Nightstand.Reader.Home.Map;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Extras;

public class BookExtrasTests
{
    private const int Ilya = 101, FirstChapter = 1011;

    [AppFact]
    public void The_map_counts_what_was_found_and_crowns_what_is_complete()
    {
        using var app = TestApp.AtHome();
        var (book, exits) = (Session.HomeData.GetBook(Ilya)!, 0);
        // One flag set out of three gives 01 / 03, and both endings reached give 02 / 02 with a
        // crown. The emptied pictures give 00 / 00 and must stay uncrowned: equal numbers alone
        // don't earn one.
        book.SetFlag(book.flag[0].id);
        Array.ForEach(book.end, ending => ending.status = 1);
        book.still = [];

        SceneHome.OpenMapMain(Ilya, FirstChapter, () => exits++, tweenCover: false);
        app.Run(1);

        Assert.Equal(["00 / 00 Pictures", "01 / 03 Moments", "02 / 02 Endings crowned"], Counters());
        Assert.Equal(1, app.DownloadsOf("map/1.png"));

        for (var visit = 0; visit < 2; visit++)
            app.Tap("Help").WaitFor("About the map").Tap("Close").WaitUntilGone("About the map");
        app.Tap("Close").WaitUntil(() => MapMain.Instance is null);
        Assert.Equal(1, exits);

        static IEnumerable<string> Counters() => MapMain.Instance!.Node.GetAllInChildren<MapProgressItem>().Select(item =>
            string.Join(' ', item.Node.GetAllInChildren<Label>().Select(label => label.Text))
            + (item.Node.Find("Crown")!.IsActive ? " crowned" : ""));
    }

    [AppTheory]
    [InlineData(2, "1 2 1 2 1 2 1")]
    [InlineData(3, "1 2 3 1 2 1 3")]
    public void The_introduction_goes_round_by_arrow_and_by_swipe(int count, string expected)
    {
        using var app = AtIntroduction(count);
        List<int> seen = [Centred()];

        // With three pages the moves lead to 2, 3, 1, 2 and then back to 1 and 3, so both
        // directions wrap round. The leftward swipe counts as one step forward.
        foreach (var move in new Action[] { Next, Swipe, Next, Next, Previous, Previous })
        {
            move();
            app.Run(1.5f);
            seen.Add(Centred());
        }

        Assert.Equal(expected, string.Join(' ', seen));
        app.Tap("Close").WaitUntil(() => CharaIntroMain.Instance is null);

        void Next() => app.Tap("Next");
        void Previous() => app.Tap("Previous");
        void Swipe() => app.Drag(500, 667, 380, 667);
    }

    [AppTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_introduction_with_nothing_to_turn_to_has_no_arrows_and_can_be_left(int count)
    {
        using var app = AtIntroduction(count);

        app.Drag(500, 667, 200, 667).Run(1);

        Assert.False(app.CanTap("Next"));
        app.Tap(375, 1300).WaitUntil(() => CharaIntroMain.Instance is null);
    }

    /// <summary>Each page's picture is as many pixels wide as its number.</summary>
    private static TestApp AtIntroduction(int count)
    {
        var app = TestApp.AtHome();
        var book = Session.HomeData.GetBook(Ilya)!;
        // Listed backwards, so that opening on page 1 shows that the order comes from asc_order
        // and not from the list.
        book.character_intro =
            [.. Enumerable.Range(1, count).Reverse().Select(n => new OrderedImage { asc_order = n, image = $"page{n}" })];
        foreach (var intro in book.character_intro)
        {
            using var picture = Picture.Create(intro.asc_order, 1, _ => { });
            app.Server.Serve($"{intro.image}.png", picture.EncodePng());
        }
        SceneHome.OpenCharactorIntroduct(Ilya, null, tweenCover: true);
        app.Run(2);
        return app;
    }

    private static int Centred()
    {
        var frames = CharaIntroMain.Instance!.Node.GetAllInChildren<PictureFrame>();
        // Single throws unless exactly one frame is centred, so a turn must have settled before
        // this is read.
        return frames.Single(frame => Math.Abs(frame.Node.GlobalPosition.X) < 1).Texture!.Width;
    }
}
