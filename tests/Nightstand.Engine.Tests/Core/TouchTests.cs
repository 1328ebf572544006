/*
 * Checks the list of touches that a frame shows: their order, phases, positions and the time since
 * their last change. Input is queued through Touches or Pointer and becomes visible when a frame
 * runs, so each assertion follows one. A finger that ended stays listed for one frame and is gone
 * in the next.
 */
namespace Nightstand.Engine.Tests;

public class TouchTests : WorldTest
{
    [Fact]
    public void A_tap_within_one_frame_is_read_as_down_then_up()
    {
        // Press and release both fall before one frame, but a touch shows one phase at a time, so
        // the end is held back to the next frame.
        Tap(0, 0);
        Assert.Equal([(TouchPhase.Began, Pixel(0, 0), 0f)], Read());
        Frames();
        Assert.Equal([(TouchPhase.Ended, Pixel(0, 0), FrameTime)], Read());
        Frames();
        Assert.Empty(Read());
    }

    [Fact]
    public void Fingers_are_listed_in_the_order_they_touched_and_each_has_its_phase()
    {
        Touches.Begin(7, new(100, 100));
        Frames();
        Touches.Begin(3, new(300, 300));
        Touches.Move(7, new(110, 100));
        Frames();
        // Finger 7 touched first and stays ahead of 3, so the order is not that of the ids.
        Assert.Equal([7L, 3L], Touches.All.Select(static touch => touch.FingerId));
        Assert.Equal([(TouchPhase.Moved, new Vector2(110, 100), FrameTime), (TouchPhase.Began, new Vector2(300, 300), 0f)], Read());

        // A move to where the finger already is, is no move.
        Touches.Move(7, new(110, 100));
        // The finger lifts 10 to the right of where it was; the frame shows Ended at the new
        // place, with no Moved before it.
        Touches.End(3, new(310, 300));
        Frames();
        Assert.Equal(
            [(TouchPhase.Stationary, new Vector2(110, 100), FrameTime), (TouchPhase.Ended, new Vector2(310, 300), FrameTime)], Read());

        Touches.Cancel(7);
        // Finger 42 never began, so its move must not add a touch.
        Touches.Move(42, new(1, 1));
        Frames();
        Assert.Equal([TouchPhase.Canceled], Touches.All.Select(static touch => touch.Phase));
        Frames();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void A_finger_copied_to_the_pointer_is_not_counted_twice()
    {
        Touches.Begin(5, Pixel(0, 0));
        // The pointer shows up as a touch of its own unless fromFinger is set, so press and
        // release must both carry the flag when a finger already stands for the contact.
        Pointer.Press(Pixel(0, 0), fromFinger: true);
        Frames();
        Assert.Equal([5L], Touches.All.Select(static touch => touch.FingerId));
        Pointer.Release(Pixel(0, 0), fromFinger: true);
        Touches.End(5, Pixel(0, 0));
        // The first frame shows the finger as ended, the second no longer lists it.
        Frames(2);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void The_wheel_stands_in_for_two_fingers_that_spread_and_then_lift()
    {
        // Two notches: the fingers start 200 apart and in the next frame stand 200 * 1.1 * 1.1 =
        // 242 apart, so a Began is seen before any Moved.
        Touches.WheelPinch(new(375, 667), 2);
        Frames();
        Assert.Equal(200, Spread(), 0.01);
        Frames();
        Assert.Equal(200 * 1.1f * 1.1f, Spread(), 0.01);
        Assert.All(Touches.All, static touch => Assert.Equal(TouchPhase.Moved, touch.Phase));

        // One notch back divides by 1.1 and gives 220. The pinch already under way keeps its
        // centre, so the point (0, 0) passed here has no effect.
        Touches.WheelPinch(new(0, 0), -1);
        Frames();
        Assert.Equal(200 * 1.1f, Spread(), 0.01);
        Assert.Equal(new Vector2(375, 667), (Touches.Get(0).Position + Touches.Get(1).Position) / 2);

        // With no more notches both fingers lift by themselves within half a second.
        Seconds(0.5f);
        Assert.Equal(0, Touches.Count);
    }

    private static (TouchPhase, Vector2, float)[] Read() =>
        [.. Touches.All.Select(static touch => (touch.Phase, touch.Position, touch.DeltaTime))];

    private static float Spread() => Vector2.Distance(Touches.Get(0).Position, Touches.Get(1).Position);
}
