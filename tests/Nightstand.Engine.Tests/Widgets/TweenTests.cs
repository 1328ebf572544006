/*
 * Compares tweens, tween players, animation clips and particles with values worked out by hand for
 * a given time. A test sets up its nodes, lets the inherited Seconds tick the world in frames of
 * 1/60 s, and reads positions, angles and finish counts. Tolerances take up small errors of the
 * summed frames.
 */
namespace Nightstand.Engine.Tests;

public class TweenTests : WorldTest
{
    [Fact]
    public void A_tween_plays_when_shown_and_disables_itself_on_time()
    {
        var node = new Node("box") { IsActive = false };
        var tween = node.Add(new TweenPosition { From = new(-100, 0), To = new(100, 0), Duration = 0.5f, Delay = 0.25f });
        var finishes = 0;
        tween.Finished.Add(() => finishes++);
        // A second spent hidden must use up neither the delay nor the duration.
        Seconds(1);

        node.IsActive = true;
        Seconds(0.25f);
        // The first 0.25 s are all delay. The next 0.25 s are half of the duration, which puts X
        // midway between -100 and 100.
        Assert.Equal(-100, node.X, 0.1);
        Seconds(0.25f);
        Assert.Equal(0, node.X, 0.1);
        Seconds(0.25f);

        Assert.Equal((100, false, 1), (node.X, tween.Enabled, finishes));
    }

    [Fact]
    public void Beginning_reuses_the_ungrouped_tween_and_no_duration_applies_at_once()
    {
        var node = new Node("box");
        var exit = node.Add(new TweenAlpha { Group = 2, From = 1, To = 0, Enabled = false });
        var first = TweenAlpha.Begin(node, 1, 0);
        Seconds(0.5f);

        var second = TweenAlpha.Begin(node, 0, 0.8f);

        Assert.Same(first, second);
        // Half a second into the fade from 1 to 0 the alpha is 0.5, and the new run starts from
        // there. With a duration of 0 it reaches 0.8 without a tick. The tween of group 2 keeps
        // its values, as it was not the one reused.
        Assert.Equal(0.5f, second.From, 0.01);
        Assert.Equal((0.8f, false, 1), (node.Alpha, second.Enabled, exit.From));
    }

    [Theory]
    [InlineData(TweenLoop.Once, 100)]
    [InlineData(TweenLoop.Repeat, 25)]
    [InlineData(TweenLoop.PingPong, 75)]
    public void What_follows_the_end_depends_on_the_loop(TweenLoop loop, float expected)
    {
        var node = new Node("box");
        node.Add(new TweenRotation { To = 100, Loop = loop });
        // One run takes 1 s, so 0.25 s are left over: Once stays at 100, Repeat is at 25 of its
        // second run, and PingPong has come back from 100 to 75.
        Seconds(1.25f);
        Assert.Equal(expected, node.Rotation, 0.1);
    }

    [Fact]
    public void A_player_plays_only_its_group_and_reports_after_the_longest()
    {
        var node = new Node("box");
        node.Add(new TweenRotation { Group = 2, To = 90, Duration = 0.1f, Enabled = false });
        node.AddChild("inner").Add(new TweenAlpha { Group = 2, Duration = 0.5f, Enabled = false });
        node.Add(new TweenPosition { Group = 1, To = new(50, 50), Enabled = false });
        var player = node.Add(new TweenPlayer { Group = 2 });
        var finishes = 0;
        player.Finished.Add(() => finishes++);

        player.Play();
        Seconds(0.4f);
        // The rotation ended at 0.1 s, but the fade on the child lasts 0.5 s, and the player must
        // wait for it.
        Assert.Equal(0, finishes);
        Seconds(0.2f);

        // X is still 0, because the position tween belongs to group 1.
        Assert.Equal((1, 90, 0), (finishes, node.Rotation, node.X));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(-1, 0)]
    public void A_clip_plays_either_way_and_sends_its_event_once(float speed, float endX)
    {
        var node = new Node("root", new Node("logo"));
        var listener = node.Add<Listener>();
        // The keys are pairs of time and value. The event goes by method name to the listener on
        // the player's own node, and at 0.5 s it is passed in both directions.
        var clip = new AnimationClip().X("logo", (0, 0), (1, 10)).Event(0.5f, nameof(Listener.Hear));
        var player = node.Add(new ClipPlayer(clip) { Speed = speed });

        player.Play();
        Seconds(0.9f);
        Assert.True(player.IsPlaying);
        Seconds(0.2f);

        Assert.Equal((false, endX, 1), (player.IsPlaying, node.Find("logo")!.X, listener.Heard));
    }

    [Fact]
    public void Spent_particles_draw_nothing_more()
    {
        var emitter = new Node("sparks").Add(new ParticleEmitter { Art = BoxArt.Solid, Burst = 5, Rate = 20, Duration = 0.5f });
        Seconds(0.8f);
        // Emission ended at 0.5 s, but particles sent out before then are still in flight.
        Assert.True(emitter.IsAlive);
        Seconds(1);

        var revision = DisplayList.Revision;
        Frames(5);
        Assert.Equal((false, revision), (emitter.IsAlive, DisplayList.Revision));
    }

    private sealed class Listener : Component
    {
        public int Heard { get; private set; }

        public void Hear() => Heard++;
    }
}
