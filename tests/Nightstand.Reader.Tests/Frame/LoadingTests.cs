/*
 * Drives the loading screens and the bundle picture widget through a test app that is stepped by
 * frames or seconds, so that tips, progress and load flags can be read between steps.
 */
namespace Nightstand.Reader.Tests.Frame;

public class LoadingTests
{
    [AppFact]
    public void Tips_take_turns_again_each_time_the_story_start_screen_comes_back()
    {
        using var app = TestApp.Bare().Connect().LogIn();
        Network.Api.UserLogin.LastResponse!.tips = [new() { message = "Tip one" }, new() { message = "Tip two" }];
        Loading.AdvOn(null);
        app.Run(1);
        Loading.AdvOff();

        Loading.AdvOn(null);
        app.Run(1);
        // Which tip comes first is left open: the test reads the one on screen and expects the
        // other after a tap.
        var next = app.Sees("Tip one") ? "Tip two" : "Tip one";

        app.Tap(10, 10).WaitFor(next, seconds: 1);
    }

    [AppFact]
    public void A_full_bar_is_reached_on_the_thirty_fifth_frame()
    {
        using var app = TestApp.WithoutServer();
        Loading.SplashOn();
        Loading.Progress!.SetCurrent(150);

        app.Frames(34);
        Assert.False(Loading.Progress.IsFinished);
        // One more frame makes 34 + 1 = 35, so a bar that fills a frame early or late fails.
        app.Frames();
        Assert.True(Loading.Progress.IsFinished);
    }

    [AppFact]
    public void A_good_picture_clears_the_error_of_the_one_before()
    {
        using var app = TestApp.Bare().Connect();
        app.WaitFor(AssetBundles.Manager.DownloadManifest());
        var widget = new Node("Picture").Add<UI.TextureExt>();
        var bundle = AssetBundles.Utility.GetBgAssetBundleName(1);

        app.Play(widget.SetFromAssetBundle("no such bundle", "1"));
        // A failed load counts as finished too, so IsLoadFinished alone does not mean there is a
        // picture.
        Assert.True(widget is { IsLoadFinished: true, IsError: true, Texture: null });

        app.Play(widget.SetFromAssetBundle(bundle, "1"));
        Assert.True(widget is { IsError: false, Texture: not null });
    }
}
