using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Services;
using Adverts = Nightstand.Reader.Ad.Placement.Manager;

namespace Nightstand.Reader.Tests.Services;

public sealed class AdvertTests
{
    [AppFact]
    public void An_interstitial_is_silent_and_lasts_until_it_is_closed()
    {
        using var app = Ready().LoadLibrary();

        var show = app.Start(Adverts.Show(Kind.StartChapter));
        app.WaitFor("no real adverts").Run(5);
        // Five seconds pass without a tap, so only closing the advert can end the show and restore
        // the sound.
        Assert.True(Sound.Manager.IsMute && !show.IsDone);

        app.Tap("Close").WaitFor(show);
        Assert.True(Adverts.IsLastContentSucceed && !Sound.Manager.IsMute);
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_interstitial_falls_to_the_offer_wall_where_no_content_is_a_success(bool isWallConnected)
    {
        using var app = Ready();
        // With no interstitial to be had, the show must turn to the offer wall. A wall replaced
        // after Ready has missed the start-up that connects it, which gives the false case.
        StandIns.Interstitials = new NoFill();
        if (!isWallConnected)
            StandIns.OfferWall = new SampleOfferWall();

        app.Play(Adverts.Show(Kind.DiaChoice)).Run(1);

        Assert.Equal((isWallConnected, false), (Adverts.IsLastContentSucceed, FacebookManager.IsLastContentSucceed));
        Assert.False(Common.Loading.Manager.IsVisible);
    }

    [AppFact]
    public void The_sample_offer_pays_free_points_that_show_at_the_next_refresh()
    {
        using var app = Ready();
        // Refreshes the static total so that the balance before the offer is current.
        app.Call(new ShopGetList());
        var before = FreePointParam.FreePoint;

        var show = app.Start(TapjoyManager.Show(Kind.Offerwall));
        app.WaitFor("yours for the taking").Tap("Take it").WaitFor("points added").Tap("Close").WaitFor(show);
        app.Call(new ShopGetList());

        Assert.True(FreePointParam.FreePoint > before);
        Assert.Null(TapjoyManager.LastContentBonusData);
    }

    [AppFact]
    public void A_rewarded_placement_is_claimed_from_the_server_and_credited_once()
    {
        // Set before Ready so that start-up connects this wall and not the default one.
        StandIns.OfferWall = new SampleOfferWall { Rewarded = ["ShopTransition"] };
        using var app = Ready();
        var before = DiaParam.TotalDia;

        var show = app.Start(TapjoyManager.Show(Kind.ShopTransition));
        app.WaitFor("yours for the taking").Tap("Take it").WaitFor(show);
        var claim = app.Start(TapjoyManager.ProcessTapjoyBonus(null));
        app.Tap(LocalizeManager.GetUi("MODAL_MSG_0505_BTN_OK")).WaitFor(claim);
        var shown = DiaParam.TotalDia;
        // The second run finds nothing to claim and ends without a tap. The shop call then brings
        // the server's own total, which would differ from the shown one had the reward been
        // credited twice.
        app.Play(TapjoyManager.ProcessTapjoyBonus(null));
        app.Call(new ShopGetList());

        Assert.True(shown > before);
        Assert.Equal(shown, DiaParam.TotalDia);
    }

    private static TestApp Ready()
    {
        var app = TestApp.Bare().LogIn();
        // Init has to finish before the wait for launch begins.
        app.Play(Ad.Event.Manager.Init()).Play(Ad.Event.Manager.WaitInitAndLaunch());
        return app;
    }

    private sealed class NoFill : IInterstitials
    {
        public IInterstitial? Load(string placementId, Action onLoaded, Action<string> onFailed)
        {
            // The failure is posted instead of being raised inside Load, so it does not depend on
            // the caller handling a callback before Load returns.
            Background.Post(() => onFailed("no fill"));
            return null;
        }
    }
}
