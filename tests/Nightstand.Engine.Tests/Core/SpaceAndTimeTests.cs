/*
 * Checks how the design space maps to the window, how clocks advance in a stall, and that date and
 * random numbers can be fixed from outside. Screen, Clock and Dice are static, so each test sets
 * the state it needs first, or compares with values read beforehand.
 */
namespace Nightstand.Engine.Tests;

public class SpaceAndTimeTests : WorldTest
{
    [Theory]
    [InlineData(506, 900, 0, 0, 506)]
    [InlineData(1012, 900, 253, 0, 506)]
    [InlineData(750, 2000, 0, 333, 750)]
    public void The_design_space_fits_the_window_centred_with_y_up(int width, int height, int left, int top, int shownWidth)
    {
        Screen.Resize(width, height);

        Assert.Equal((left, top, shownWidth), (Screen.Viewport.Left, Screen.Viewport.Top, Screen.Viewport.Width));
        AssertNear(new Vector2(width / 2f, height / 2f), Vector2.Transform(default, Screen.ToPixels));
        // Pixels count down from the top while units count up from the centre, so the top left
        // corner of the viewport has a negative x and a positive y.
        AssertNear(new Vector2(-375, 667), Screen.ToUnits(new Vector2(left, top)));
        AssertNear(new Vector2(375, -667), Screen.ToUnits(new Vector2(left + shownWidth, height - top)));
        Assert.Equal(2, Screen.Height / Screen.WorldUnit);
    }

    [Fact]
    public void A_stall_moves_logic_on_by_a_capped_step_while_real_time_keeps_count()
    {
        var (time, realTime) = (Clock.Time, Clock.RealTime);

        // Of the 5 seconds, logic time may take a third of a second, while real time takes them
        // all.
        World.Tick(5);

        Assert.Equal(1 / 3f, Clock.DeltaTime, 0.0001);
        Assert.Equal(1 / 3.0, Clock.Time - time, 0.0001);
        Assert.Equal(5, Clock.RealTime - realTime, 0.0001);
    }

    [Fact]
    public void The_date_and_the_dice_come_from_the_engine_so_a_run_repeats()
    {
        var calendar = Clock.Calendar;
        try
        {
            Clock.Calendar = new FixedCalendar(new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero));
            Assert.Equal(new DateTime(2031, 5, 6, 7, 8, 9), Clock.Now.DateTime);
        }
        finally
        {
            // The calendar is shared by the whole process, so it is put back even when the
            // assertion fails.
            Clock.Calendar = calendar;
        }

        Dice.Seed(12);
        var first = Enumerable.Range(0, 20).Select(_ => Dice.Range(0, 1000)).ToArray();
        Dice.Seed(12);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Dice.Range(0, 1000)));
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(4, Dice.Range(4, 4));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");

    /// <summary>A clock that stands still, in the zone of Greenwich.</summary>
    private sealed class FixedCalendar(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// TimeProvider derives local time from this zone; with the machine's own zone the expected
        /// hour of 7 would depend on where the test runs.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
