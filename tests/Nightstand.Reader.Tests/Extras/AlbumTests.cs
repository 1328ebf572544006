/*
 * Plays through a book's album of stills: buying one, viewing it, turning it, sharing it and
 * leaving by button or back key. Most tests begin with AtAlbum, which opens the album over the
 * home screen and can first make one still owned. They then tap stills by id and compare the
 * screen with the session's data, the diamond balance and the calls the test server received. The
 * last test checks the fitting arithmetic alone, without an app.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Album;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Extras;

public class AlbumTests
{
    /// <summary>
    /// Each still's id is its book's id with one more digit: 1012 belongs to book 101, 1023 to 102
    /// and 3011 to 301. They must agree with the test server's library.
    /// </summary>
    private const int Ilya = 101, Sunset = 1011, Dance = 1012, Spring = 1013, DancePrice = 8;
    private const int LastFerry = 1, Maren = 102, Sail = 1023;
    private const int Coast = 301, Whale = 3011;

    [AppFact]
    public void A_bought_still_joins_the_album_and_is_reported_seen_once()
    {
        using var app = AtAlbum(Ilya);
        var before = DiaParam.TotalDia;

        app.Tap($"Still{Dance}").WaitFor("Ask Ilya to dance").Tap("Unlock").WaitFor("A new picture").Tap("OK");
        app.WaitUntil(() => StillNotGetBuyModal.Instance is null);

        Assert.Equal(before - DancePrice, DiaParam.TotalDia);
        // Buying one still leaves two that are yet to be found.
        Assert.Equal(2, app.Texts.Count(text => text == "TO FIND"));
        Assert.True(app.Sees("NEW"));

        // The report of the viewing gets an Ignore answer, and still the second viewing must not
        // send it again: the flag in the session is cleared all the same.
        app.Server.Answer("book/viewStill", AppStatus.Ignore);
        app.Tap($"Still{Dance}").Tap("Close").Tap($"Still{Dance}").Tap("Close").Run(1);

        Assert.Equal(1, app.CallsTo("book/viewStill"));
        Assert.False(Session.HomeData.GetBook(Ilya)!.IsNotViewStill);
        Assert.Equal("アルバム", (string?)app.Server.Requests("log/logTransition")[^1]["after"]);
    }

    [AppFact]
    public void The_back_key_leaves_the_still_offer_and_then_the_still_viewer()
    {
        // Owning Sunset gives the test both cases in one album: a still on offer and one that
        // opens in the viewer.
        using var app = AtAlbum(Ilya, owning: Sunset);
        var before = DiaParam.TotalDia;

        app.Tap($"Still{Dance}").WaitFor("Ask Ilya to dance").Run(1).Back().WaitUntil(() => StillNotGetBuyModal.Instance is null);
        Assert.Equal(before, DiaParam.TotalDia);
        app.Tap($"Still{Sunset}").WaitUntil(() => World.FindAll<StillViewMain>().Any()).Run(1);
        app.Back().WaitUntil(() => !World.FindAll<StillViewMain>().Any());

        // Backing out of the offer must not buy, so besides the unchanged balance no purchase may
        // have reached the server.
        Assert.Equal(0, app.CallsTo("book/buyStill"));
        Assert.True(app.CanTap($"Still{Dance}"));
    }

    [AppFact]
    public void The_back_key_closes_how_a_still_is_found_and_the_new_picture()
    {
        using var app = AtAlbum(Ilya);

        app.Tap($"Still{Spring}").WaitFor("Some endings keep until spring.").Run(1);
        app.Back().WaitUntil(() => !World.FindAll<StillNotGetModal>().Any());
        app.Tap($"Still{Dance}").WaitFor("Ask Ilya to dance").Tap("Unlock").WaitFor("A new picture").Run(1);
        app.Back().WaitUntil(() => StillNotGetBuyModal.Instance is null);

        // One back press closes the new picture together with the offer beneath it, but must stop
        // at the album.
        Assert.False(World.FindAll<StillGetModal>().Any());
        Assert.True(AlbumMain.Instance is not null && app.CanTap($"Still{Spring}"));
    }

    [AppFact]
    public void A_still_that_is_not_for_sale_says_how_it_is_found()
    {
        using var app = AtAlbum(Ilya);

        app.Tap($"Still{Spring}").WaitFor("Some endings keep until spring.");

        Assert.False(app.Sees("Unlock"));
        // Exactly one active node bears the lock, with inactive ones left out of the count.
        Assert.Single(AlbumMain.Instance!.Node.Tree(includeInactive: false), node => node.Name == "Locked");
        app.Tap("OK").Tap("Back").WaitUntil(() => AlbumMain.Instance is null);
    }

    [AppFact]
    public void A_reader_one_diamond_short_is_told_so_and_can_try_again()
    {
        using var app = AtAlbum(Ilya);
        // The balance is 7 against a price of 8, so the shortage shown must be 1 and no purchase
        // is sent.
        DiaParam.SetDiaParameters(DancePrice - 1, 0);

        app.Tap($"Still{Dance}").Tap("Unlock").Run(1);

        Assert.Equal(1, World.Roots.SelectMany(root => root.GetAllInChildren<Shop.ShopItemShortage>()).Single().Settings.needCount);
        Assert.DoesNotContain("book/buyStill", app.Server.Calls);

        // A balance equal to the price is enough. The offer stays open under the shortage notice,
        // so Unlock can be tapped again once that is closed.
        DiaParam.SetDiaParameters(DancePrice, 0);
        app.Tap("Close").Tap("Unlock").WaitFor("A new picture");
    }

    [AppFact]
    public void Going_to_the_shop_for_diamonds_closes_the_offer_and_the_album()
    {
        using var app = TestApp.AtHome();
        // With the series introduction switched off, the taps go straight from the series to its
        // book.
        Session.HomeData.DisableSeriesIntroductionFlag(LastFerry);
        app.Tap("The Last Ferry").Tap("Ilya").Tap("Album").Tap($"Still{Dance}");
        // Emptied only after the offer is open, so the shortage arises at Unlock.
        DiaParam.SetDiaParameters(0, 0);

        app.Tap("Unlock").Tap("Visit the shop").Run(2);

        Assert.Null(AlbumMain.Instance);
        Assert.Null(StillNotGetBuyModal.Instance);
        Assert.True(app.CanTap("Special"));
    }

    [AppFact]
    public void A_purchase_that_completes_a_quest_is_followed_by_its_reward()
    {
        using var app = AtAlbum(Ilya);
        app.Tap($"Still{Dance}").Tap("Unlock").Tap("OK").Tap("Back").Run(1);
        var quest = Session.HomeData.quest.Single(quest => quest.text.StartsWith("Spend ten diamonds"));
        // One short of its goal, the quest is completed by the next purchase, made in another
        // book's album.
        quest.value = quest.max_value - 1;
        SceneHome.OpenAlbumMain(Maren, null);

        // The order matters: the new picture comes first, and the quest's reward only after its
        // OK.
        app.Tap($"Still{Sail}").Tap("Unlock").WaitFor("A new picture").Tap("OK").WaitFor(quest.text).Tap("OK");

        app.WaitUntil(() => StillNotGetBuyModal.Instance is null).Tap($"Still{Sail}").Tap("Close");
        Assert.False(QuestManager.IsAchievedItemQuest);
    }

    [AppFact]
    public void A_refused_purchase_changes_nothing()
    {
        using var app = AtAlbum(Ilya);
        app.Server.Answer("book/buyStill", AppStatus.Ignore);

        // The refusal closes the offer without a new picture, and the still remains unowned and
        // can be tapped again.
        app.Tap($"Still{Dance}").Tap("Unlock").WaitUntil(() => StillNotGetBuyModal.Instance is null);

        Assert.False(Session.HomeData.GetBook(Ilya)!.GetStill(Dance)!.IsGet);
        Assert.True(app.Run(1).CanTap($"Still{Dance}"));
    }

    [AppFact]
    public void A_wide_still_turns_and_is_shared_upright_above_the_logo()
    {
        using var app = AtAlbum(Coast, owning: Whale);
        app.Tap($"Still{Whale}").Tap("FullScreen");
        var picture = AlbumMain.Instance!.Node.GetInChildren<UI.TextureExt>()!;

        // In full screen the still keeps its wide shape, 1334 by 750, and is turned by -90 degrees
        // to fill the upright screen.
        Assert.Equal((new Vector2(1334, 750), -90), (picture.Size, picture.Node.Rotation));

        // Shared twice so that the second picture has to be saved where the first already lies.
        app.Tap("Share").WaitFor("Picture saved").Tap("OK").Tap("Share").WaitFor("Picture saved").Tap("OK").Tap("FullScreen");

        using var shared = Picture.Decode(File.ReadAllBytes(DataFolder.PathOf("screenshot.png")))!;
        using var pixels = SkiaSharp.SKBitmap.FromImage(shared.Image);
        // The still takes 750 by 422 when upright, since 750 × 750 / 1334 is about 421.7; the file
        // is 58 higher.
        Assert.Equal(new Vector2(750, 480), shared.Size);
        // Many different colours show that the picture itself was drawn and not just a plain
        // ground.
        Assert.True(pixels.Pixels.Distinct().Count() > 1000);
        Assert.Equal(2, app.CallsTo("user/share"));
        Assert.Equal((new Vector2(750, 422), 0), (picture.Size, picture.Node.Rotation));
    }

    [AppFact]
    public void A_tap_on_the_picture_sends_the_buttons_away_and_another_brings_them_back()
    {
        using var app = AtAlbum(Ilya, owning: Sunset);
        app.Tap($"Still{Sunset}").Run(1);
        Assert.False(app.CanTap("FullScreen"));

        // The second tap follows at once and does not bring the buttons back; the later one, after
        // the app has run on, does.
        app.Tap(375, 667).Tap(375, 667).Run(1);
        Assert.False(app.CanTap("Share"));

        app.Tap(375, 667).Run(1);
        Assert.True(app.CanTap("Share"));
    }

    [AppFact]
    public void Sharing_needs_a_picture_and_gives_up_on_a_file_that_never_comes()
    {
        using var app = AtAlbum(Ilya, owning: Sunset);
        app.Server.Fail("still/still2", Fault.NotFound, TestServer.Always);
        // IsLoadedTexture turns true although the file failed, so here it marks the end of loading
        // and not the presence of a picture.
        app.Tap($"Still{Sunset}").WaitUntil(() => AlbumMain.Instance!.Node.GetInChildren<StillViewMain>()!.IsLoadedTexture);
        app.Tap("Share").Tap("Share").Tap("Close");

        app.Server.Heal();
        // A folder with the screenshot's name keeps the file from being written there, so with the
        // server healed only the saving fails.
        Directory.CreateDirectory(DataFolder.PathOf("screenshot.png"));
        app.Tap($"Still{Sunset}").Run(1).Tap("Share").WaitFor("Couldn't save the picture").Tap("OK").Tap("Close");

        Assert.DoesNotContain("user/share", app.Server.Calls);
    }

    [AppFact]
    public void A_book_that_the_catalogue_lacks_still_opens()
    {
        using var app = TestApp.AtHome();
        // Emptied before the album opens, so its stills have to come from the reader's own data.
        Session.Catalogue.book_meta.book = [];
        Session.Catalogue.book_meta.still = [];

        SceneHome.OpenAlbumMain(Ilya, null);

        app.Tap($"Still{Dance}").Tap("Back").WaitUntil(() => AlbumMain.Instance is null);
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides. For 750 × 2000 that is 1334 / 2000, giving
    /// 500 × 1334; for 500 × 1000 it is 1334 / 1000, which enlarges the still to 667 × 1334.
    /// </summary>
    [Theory]
    [InlineData(750, 2000, ViewType.Vertical, 500, 1334)]
    [InlineData(900, 1200, ViewType.Vertical, 750, 1000)]
    [InlineData(1334, 750, ViewType.Horizontal, 750, 422)]
    [InlineData(500, 1000, ViewType.Horizontal, 667, 1334)]
    public void A_still_is_fitted_whole(int width, int height, ViewType type, int fittedWidth, int fittedHeight) =>
        Assert.Equal(new Vector2(fittedWidth, fittedHeight), StillFit.Within(new Vector2(750, 1334), new Vector2(width, height), type));

    private static TestApp AtAlbum(int bookId, int? owning = null)
    {
        var app = TestApp.AtHome();
        if (owning is { } still)
        {
            // The server has to record the still as well as the session, or the two would disagree
            // about who owns it. Both happen before the album opens, so it starts with the still
            // owned.
            Assert.True(app.Call(new BookGetStill { post_data = { still_id = still } }).Succeeded);
            Session.HomeData.GetBook(bookId)!.UpdateStillFromAdv(still);
        }
        SceneHome.OpenAlbumMain(bookId, null);
        app.Run(1);
        return app;
    }
}
