/*
 * Checks the fade cover and the touch ripples, both reached through a shared Instance. The fade
 * tests read the cover's sprite directly, since its alpha and colour are what the player would
 * see.
 */
namespace Nightstand.Reader.Tests.Frame;

public class OverlayTests
{
    [AppFact]
    public void A_fade_turned_back_goes_on_from_where_it_had_got_to()
    {
        using var app = TestApp.Bare();
        var cover = Fade.Instance.Node.Find("texture")!.Get<Sprite>()!;
        Fade.Out(0.5f);
        app.Run(0.25f);
        var reached = cover.Alpha;

        Fade.In(0.5f);
        app.Frames(1);
        // One frame may lower the alpha by 0.1 at most; a fade-in that began again from full cover
        // would land above the reached value.
        Assert.InRange(cover.Alpha, reached - 0.1f, reached);
        app.Run(1);
        Assert.Equal((0, false), (cover.Alpha, Fade.IsExecute));
    }

    [AppFact]
    public void A_new_fade_colour_waits_for_the_next_fade_out()
    {
        using var app = TestApp.Bare();
        var cover = Fade.Instance.Node.Find("texture")!.Get<Sprite>()!;
        Fade.Out(0);
        app.Frames(1);
        Fade.Color = Color.White;
        Assert.Equal((Color.Black, 1), (cover.Color.WithAlpha(1), cover.Alpha));

        Fade.In(0);
        Fade.Out(0);
        app.Frames(1);
        Assert.Equal(Color.White, cover.Color.WithAlpha(1));
    }

    [AppFact]
    public void A_held_touch_ripples_once_and_switching_ripples_off_clears_them()
    {
        using var app = TestApp.Bare();
        var ripples = TapEffectManager.Instance.Node;
        // A drag that ends where it began is a touch held still.
        app.Drag(300, 600, 300, 600, seconds: 0.6f);
        Assert.Single(ripples.Children);

        TapEffectManager.Enable = false;
        app.Tap(300, 600);
        TapEffectManager.Enable = true;
        // Ripples are switched on again before this check, so old ones must not come back.
        Assert.DoesNotContain(ripples.Children, ripple => ripple.IsActive);

        app.Tap(300, 600);
        Assert.Single(ripples.Children, ripple => ripple.IsActive);
    }
}
