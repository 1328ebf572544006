/*
 * Checks what stands behind the text: screen effects, backgrounds and stills. The tests play one
 * short scene, wait for its line and then drive the managers on Player directly instead of through
 * script commands. Effects are followed in two places, the running state in directionManager and
 * the ids recorded in the chapter's data, and the two have to agree. Time moves only when a test
 * runs frames or plays a routine, so a test can stop in the middle of a change.
 */
using Nightstand.Reader.Adv.Direction;
using Nightstand.Reader.Adv.Still;
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Stage;

public sealed class SceneryTests
{
    private const int Rain = 12;
    private const string Scene = "bg harbour_dusk pan=100 fade=0.1\nIlya: Hello.";

    /// <summary>
    /// Read afresh from the chapter's data at each use, so it follows effects as they start and
    /// end.
    /// </summary>
    private static IEnumerable<int> Recorded => Player.chapterDataManager.DirectionData.playDirections.Select(effect => effect.id);

    [AppFact]
    public void Every_effect_ends_as_its_id_promises_and_leaves_the_stage_as_it_was()
    {
        using var app = Play(Anime, Scene);
        app.Read("Hello.");
        var (bg, effects) = (Player.bg, Player.directionManager);
        var place = bg.Root.GlobalMatrix;

        for (var id = 1; id <= 34; id++)
        {
            Effect(id);
            app.Frames();
            Assert.Equal([id], Recorded);
            app.Run(3);
            // After 3 a one-shot effect has to be over by itself, and any other must still be
            // running. The id is on both sides only to name the effect when the check fails.
            Assert.Equal((id, !Manager.IsOneShot(id)), (id, effects.IsExecute(id)));

            effects.End(id);
            app.Frames(2);
            // Effects 2, 6 and 26 leave the screen filter on after their end; the other ids must
            // leave it off.
            Assert.Equal((id, place, id is 2 or 6 or 26), (id, bg.Root.GlobalMatrix, ScreenFilter.Enabled));

            // No colour given is opaque black, so a closed curtain hides the stage.
            Assert.True(!ScreenFilter.Enabled || ScreenFilter.Color == Color.Black, $"{id} leaves {ScreenFilter.Color}.");
            Assert.Empty(Recorded);
            Assert.Empty(World.FindAll<Adv.Direction.Object.Base>());
            Assert.DoesNotContain(World.FindAll<CameraEffect>(), filter => filter.Enabled);
            // Switched off by hand, or the filter left by effect 2 would fail the check for effect
            // 3.
            ScreenFilter.Enabled = false;
        }
    }

    [AppFact]
    public void Skipping_ends_every_one_shot_effect_within_a_few_frames()
    {
        using var app = Play(Anime, Scene);
        app.Read("Hello.");
        Player.IsPause = true;
        Enumerable.Range(1, 34).Where(Manager.IsOneShot).ToList().ForEach(Effect);
        // Lets the effects begin before skipping is turned on, so that running ones are cut short.
        app.Frames(2);

        Screen_Adv.IsSkipToSel = true;
        app.Frames(5);

        Assert.Empty(Recorded);
    }

    [AppFact]
    public void Weather_goes_with_its_background_and_can_start_again_on_the_next()
    {
        using var app = Play(Anime, Scene);
        app.Read("Hello.");
        Effect(Rain);
        ChangeBackground(app, 2).Run(1);
        Assert.False(Player.directionManager.IsExecute(Rain));

        Effect(Rain);
        // No time is run here, so the rain starts again while the backgrounds are still changing.
        // The old rain's end must not take the new one with it: one record and one working emitter
        // have to remain.
        ChangeBackground(app, 17);
        Effect(Rain);
        app.Run(1);
        Assert.Equal([Rain], Recorded);
        Assert.Equal(2, Player.bg.Root.GetAllInChildren<UI.TextureExt>().Count);
        Assert.True(Assert.Single(World.FindAll<ParticleEmitter>(), emitter => emitter.Rate > 0).Node.IsWithin(Player.bg.Root));
    }

    [AppFact]
    public void A_background_that_failed_to_load_can_be_asked_for_again()
    {
        using var app = Play(Anime, Scene);
        app.Read("Hello.");
        // Fails often enough that repeated tries within the test do not get through.
        app.Server.Fail("bg/bg2", Fault.NotFound, times: 100);
        ChangeBackground(app, 2).Run(1);
        Assert.Equal(0, Player.bg.Width);

        app.Server.Heal();
        // Asks for the same id again, which must load and not be taken for the background already
        // there.
        ChangeBackground(app, 2);
        Player.bg.Scroll(100, 2);
        app.Run(1);
        Assert.Equal((1500, -375), (Player.bg.Width, Player.bg.Root.X));
    }

    [AppFact]
    public void A_tall_still_scrolls_to_its_foot_and_the_next_still_has_no_end_picture()
    {
        using var app = Play(Anime, Scene);
        app.Read("Hello.").Play(Player.LoadStill("4", InitialPos.Top, false, 0));
        var view = World.FindAll<ViewStill>().Single();
        // The view holds more than one picture widget; just one has a texture after the first
        // load.
        var still = view.Node.GetAllInChildren<UI.TextureExt>().Single(picture => picture.Texture is not null);
        Assert.Equal(Screen.Bounds.Top, still.GlobalRect.Top);

        app.Play(Player.ScrollStill(ScrollType.TopToBottom));
        Assert.Equal(Screen.Bounds.Bottom, still.GlobalRect.Bottom);

        Player.SetStillEnding(Picture.Create(750, 500, _ => { }), EndPos.Bottom);
        var ending = view.Node.Find("Ending")!.Get<TextureWidget>()!;
        Assert.Equal(-417, ending.Node.Y);
        app.Play(Player.LoadStill("1", InitialPos.Center, true, 0.5f));
        // The ending belonged to the still before, so loading the next one has to clear it.
        Assert.Null(ending.Texture);

        // Looked at half-way: after 0.5 the alpha has to be near 0.5, with 0.1 allowed for the
        // size of a frame.
        view.CrossFade();
        app.Run(0.5f);
        Assert.Equal(1, still.Depth);
        Assert.Equal(0.5f, still.Alpha, 0.1f);
    }

    /// <summary>
    /// Loads the picture to the end but only starts the fade of 0.3, so the caller decides whether
    /// to run it out or act in the middle of it.
    /// </summary>
    private static TestApp ChangeBackground(TestApp app, int id)
    {
        app.Play(Player.LoadBg(id, 0));
        Player.bg.FadeIn(0.3f);
        return app;
    }
}
