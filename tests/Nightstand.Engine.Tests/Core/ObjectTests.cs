/*
 * Pins down when nodes and components are created, started, cloned, moved, searched and destroyed.
 * Starts, destruction and scene loads take effect as frames pass, so the tests make a change,
 * check what holds at once, then step the world with Frames or Seconds and check again. Probe and
 * Hooks record their callbacks in Heard, which lets a test compare their order.
 */
namespace Nightstand.Engine.Tests;

public class ObjectTests : WorldTest
{
    [Fact]
    public void Creation_sees_the_template_fields_and_start_waits_until_the_node_is_first_active()
    {
        // The builder sets Target before the creation callback runs, which is why that callback
        // can already name the child. The node starts inactive, so two frames bring no start.
        var template = new Template<Probe>("Hidden", self => new Node("", self.Target = new Node("Child")) { IsActive = false });

        var probe = template.Instantiate();
        Frames(2);
        Assert.Equal(["create Child"], probe.Heard);

        probe.Node.IsActive = true;
        // Activation alone does not start the component; that comes with the next frame, after
        // enable.
        Assert.DoesNotContain("start", probe.Heard);
        Frames();
        probe.Node.Destroy();
        Frames();
        Assert.Equal(["create Child", "enable", "start", "disable", "destroy"], probe.Heard);
    }

    [Fact]
    public void A_destroyed_node_lasts_out_the_frame_and_then_reads_as_gone()
    {
        var parent = new Node("Parent");
        var probe = parent.AddChild("Child").Add<Probe>();
        var later = new Node("Later");

        parent.Destroy();
        later.Destroy(delay: 0.5f);
        // The engine's own equality decides here: the variables are never reassigned, yet they
        // compare equal to null once the frame has ended.
        Assert.True(probe != null);

        Frames();
        Assert.True(probe == null && parent == null && later != null);
        // The delay of 0.5 seconds has passed after this, so the last root is gone too.
        Seconds(0.6f);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void A_clone_points_into_itself_and_shares_what_lies_outside()
    {
        var outside = new Node("Outside");
        var original = new Node("Row").Add<Probe>();
        original.Target = original.Node.AddChild("Inner");
        original.Targets.AddRange(original.Target, outside);

        var copy = original.Node.Clone().Get<Probe>()!;

        // Target lay inside the cloned tree, so it is redirected to the copy's own child; the
        // outside node in Targets stays the same object.
        Assert.Same(copy.Node.Children[0], copy.Target);
        Assert.Equal([copy.Target!, outside], copy.Targets);
        Assert.Contains("create Inner", copy.Heard);
        // The original was created before its Target was set, so this entry could only come from a
        // list shared with the copy.
        Assert.DoesNotContain("create Inner", original.Heard);
    }

    [Fact]
    public void Reparenting_keeps_either_the_local_or_the_global_placement()
    {
        var parent = new Node("Parent") { Position = new(100, 0), Scale = new(2) };
        var local = new Node("Local") { Position = new(10, 0) };
        var global = new Node("Global") { Position = new(10, 0) };

        local.SetParent(parent);
        global.SetParent(parent, keepGlobal: true);

        // The local position is kept and read through the parent: 100 + 10 × 2 = 120.
        Assert.Equal(new Vector2(120, 0), local.GlobalPosition);
        // Here the global placement is kept, which takes a local x of (10 - 100) / 2 = -45 and a
        // scale of 0.5.
        Assert.Equal((new Vector2(10, 0), Vector2.One), (global.GlobalPosition, global.GlobalScale));
    }

    [Fact]
    public void A_scene_loads_at_the_end_of_the_frame_and_spares_only_persistent_roots()
    {
        Scenes.Register(7, () => new NodeTemplate("Next", () => new Node("")));
        _ = new Node("Old");
        Node.CreatePersistent("Service");

        var load = Scenes.Load(7);
        Assert.False(load.IsDone);
        Frames();

        Assert.True(load.IsDone);
        // The unnamed node takes its template's name, and Old is gone because it was not made
        // persistent.
        Assert.Equal(["Service", "Next"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_search_goes_depth_first_and_finds_hidden_nodes_only_when_asked()
    {
        var deep = new Node("Deep") { IsActive = false };
        var root = new Node("Root", new Node("First", new Node("Inner", deep)), new Node("Deep"));

        // The inactive Deep lies further down but under the first child, so depth-first order
        // meets it before the root's own child of that name.
        Assert.Same(deep, root.Find("Deep"));
        Assert.Equal(["Root", "First", "Inner", "Deep", "Deep"], root.Tree().Select(node => node.Name));
        Assert.Null(root.Find("First")!.GetInChildren<Hooks>());

        var hooks = deep.Add<Hooks>();
        Assert.Null(root.GetInChildren<Hooks>());
        Assert.Same(hooks, root.GetInChildren<Hooks>(includeInactive: true));
    }

    [Fact]
    public void A_start_that_takes_time_runs_after_the_caller_has_set_it_up_and_the_app_hooks_reach_active_components()
    {
        var hooks = new Node("Hooks").Add<Hooks>();
        // Added after the component but before any frame, so its place ahead of "start" shows that
        // the start waits for the caller.
        hooks.Heard.Add("init");
        var hidden = new Node("Hidden") { IsActive = false }.Add<Hooks>();

        Frames();
        Assert.Equal(["init", "start", "step"], hooks.Heard);
        Frames();
        // The step resumes on the frame after its yield.
        Assert.Equal("step done", hooks.Heard[^1]);

        World.Pause();
        World.Pause();
        World.Resume();
        World.Quit();
        Assert.Equal(["pause", "resume", "quit"], hooks.Heard[^3..]);
        // A component on an inactive node hears neither its start nor the app's hooks.
        Assert.Empty(hidden.Heard);
    }

    /// <summary>Hears its start step and the app's pause, resume and quit.</summary>
    private sealed class Hooks : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnStart() => Heard.Add("start");

        protected override Step OnStartStep()
        {
            Heard.Add("step");
            yield return null;
            Heard.Add("step done");
        }

        protected override void OnAppPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected override void OnAppQuit() => Heard.Add("quit");
    }
}
