/*
 * Checks how steps, which are plain iterators, are run by the component that starts them: when
 * they go on, how they nest, wait, stop and fail. Note and Sequence build small steps whose
 * effects land in trace, so the order of entries and the number of frames between them are what is
 * asserted. StartStep runs a step up to its first real wait at once, and each frame then carries
 * it further.
 */
namespace Nightstand.Engine.Tests;

public class StepTests : WorldTest
{
    private readonly List<string> trace = [];
    private readonly Probe owner;

    public StepTests() => owner = new Node("Owner").Add<Probe>();

    [Fact]
    public void A_step_runs_at_once_and_nesting_costs_no_frame()
    {
        // Steps a and b need no wait and run inside StartStep. Only c yields for a frame, and d
        // follows it in that same frame.
        var handle = owner.StartStep(Sequence(Note("a"), Note("b"), Note("c", frames: 1), Note("d")));
        Assert.Equal(["a", "b"], trace);

        Frames();
        Assert.Equal(["a", "b", "c", "d"], trace);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_step_that_waits_on_a_handle_goes_on_in_the_frame_in_which_that_ends()
    {
        owner.StartStep(Parent());
        Frames(2);
        Assert.Equal(["child", "parent"], trace);

        Step Parent()
        {
            // The child needs two frames; the parent is due in the second of them, not in a third.
            yield return owner.StartStep(Note("child", frames: 2));
            trace.Add("parent");
        }
    }

    [Fact]
    public void A_waiter_polled_before_the_step_that_finishes_its_wait_goes_on_when_resumed_and_a_plain_condition_waits_a_frame()
    {
        var flag = new Flag();
        // The order of these three starts matters: both waiters are polled before the finisher in
        // each frame, so in the second frame they have already been looked at when the flag is
        // set.
        owner.StartStep(Waiter("finished", flag));
        owner.StartStep(Waiter("plain", Wait.Until(() => flag.IsDone)));
        owner.StartStep(Finisher());

        Frames(2);
        Assert.Equal(["finished"], trace);
        Frames();
        Assert.Equal(["finished", "plain"], trace);

        Step Waiter(string name, IWaitable wait)
        {
            yield return wait;
            trace.Add(name);
        }

        Step Finisher()
        {
            yield return null;
            yield return null;
            flag.IsDone = true;
            // Takes up again those waiting on an IFinishedInStep, so "finished" goes on in this
            // frame, while the Wait.Until condition is not polled again until the next.
            Wait.ResumeWaiters();
        }
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_step_cleans_up_and_never_goes_on(string how)
    {
        var handle = owner.StartStep(Guarded());
        if (how == "handle")
            handle.Stop();
        else if (how == "destroy")
            owner.Node.Destroy();
        else
            owner.Node.IsActive = false;
        Frames();
        owner.Node.IsActive = true;
        // Ten frames are more than the five that the inner note would need, so "late" would be in
        // the trace if the step had survived being stopped and its node being activated again.
        Frames(10);

        Assert.Equal(["finally"], trace);
        Assert.True(handle.IsDone);

        Step Guarded()
        {
            try
            {
                yield return Note("late", frames: 5);
            }
            finally
            {
                // An iterator that is suspended inside the try runs this block only when it is
                // disposed, so the entry shows that stopping disposes the step.
                trace.Add("finally");
            }
        }
    }

    [Fact]
    public void An_exception_is_reported_and_ends_that_step_alone()
    {
        // The fault ends the nested step in the first frame; the sequence around it goes on to
        // "parent", and "other" follows in the second.
        owner.StartStep(Sequence(Throwing(), Note("parent")));
        owner.StartStep(Note("other", frames: 2));
        Frames(2);

        Assert.Equal(["parent", "other"], trace);
        Assert.IsType<InvalidOperationException>(Assert.Single(Faults));
        Faults.Clear();

        static Step Throwing()
        {
            yield return null;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_wait_of_a_second_takes_a_second_of_frames_and_the_last_value_stays_readable()
    {
        var handle = owner.StartStep(Sequence(Wait.Seconds(1), "answer"));
        // A second ends between 59 and 61 frames, so rounding in the summed frame times cannot tip
        // the result.
        Frames(59);
        Assert.IsNotType<string>(handle.Value);
        Frames(2);
        Assert.Equal((true, "answer"), (handle.IsDone, handle.Value));
    }

    /// <summary>
    /// Marks a condition that a running step fulfils, which lets Wait.ResumeWaiters pick up its
    /// waiters.
    /// </summary>
    private sealed class Flag : IFinishedInStep
    {
        public bool IsDone { get; set; }
    }

    /// <summary>
    /// An array's enumerator yields the parts one by one, so each nested step, wait or value is
    /// treated as if an iterator had yielded it.
    /// </summary>
    private static Step Sequence(params object[] parts) => parts.GetEnumerator();

    /// <summary>
    /// With 0 frames the loop yields nothing, and the text is added as soon as the step is first
    /// advanced.
    /// </summary>
    private Step Note(string text, int frames = 0)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
        trace.Add(text);
    }
}
