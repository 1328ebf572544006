using System.Runtime.CompilerServices;
using Nightstand.Drive;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;

namespace Nightstand.Bench;

/// <summary>What a pilot does in one launch of the app.</summary>
internal static class Flights
{
    public const string Variable = "NIGHTSTAND_FLIGHT";

    // The home data is polled once a minute, in a story too: a shorter rest would leave the poll out of what it costs.
    private const float RestSeconds = 60;

    /// <summary>Long enough for the entry animations of a screen, and short of the first poll.</summary>
    public const float SettleSeconds = 5;
    private const double Megabyte = 1024 * 1024;

    public static Func<Pilot, Task> Named(string name) => name switch
    {
        nameof(FirstStory) => FirstStory,
        nameof(DebugMenu) => DebugMenu,
        nameof(Marathon) => Marathon,
        nameof(FirstHome) => FirstHome,
        nameof(Return) => Return,
        nameof(FirstScreen) => FirstScreen,
        nameof(Home) => Home,
        nameof(Poll) => Poll,
        _ => throw new ArgumentException($"There is no flight \"{name}\"."),
    };

    /// <summary>From the first launch to the first pages of a story, on clicks that come from outside.</summary>
    public static async Task FirstStory(Pilot pilot)
    {
        pilot.AsksForClicks = true;
        await pilot.PickGenre("Romance");
        await pilot.ReadUntil(() => Sight.Sees("the solicitor was late"));
    }

    /// <summary>With the developer tools: from the first launch into the debug menu, a page of it and out, on outside clicks.</summary>
    public static async Task DebugMenu(Pilot pilot)
    {
        pilot.AsksForClicks = true;
        // The button stands above the welcome gifts that the home opens with.
        await pilot.PickGenre("Browse them all");
        await pilot.Tap("DebugMenuButton");
        await pilot.Tap("ユーザーデータ");
        await pilot.WaitUntil(() => Sight.Sees("プレイヤーID:"), "the user data page");
        await pilot.Tap("Back");
        await pilot.Tap("閉じる");
        await pilot.WaitUntil(() => !Sight.Sees("シーン変更"), "the menu to close");
    }

    /// <summary>Reads the book of <see cref="Libraries.Marathon"/>: two chapters as they come, and the others at speed.</summary>
    public static async Task Marathon(Pilot pilot)
    {
        await pilot.PickGenre("Romance");
        await pilot.ReadUntil(() => Sight.Sees("The plan was four hours"));
        await pilot.Wait(5);
        Pilot.Report("rest", await pilot.MeasureRest(RestSeconds));

        var frames = await pilot.TimeFrames(async () =>
        {
            await pilot.ReadUntil(() => Autoplay.IsAtGate);
            await pilot.ReadNextChapter();
        });
        Pilot.Report("p99", Percentile99(frames));
        Pilot.Report("peak-memory", System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        Pilot.Report("early-memory", Environment.WorkingSet / Megabyte);

        pilot.ExtraFrames = 5;
        for (var read = 2; read < Libraries.ChaptersInBook; read++)
            await pilot.ReadNextChapter();
        Pilot.Report("late-memory", Environment.WorkingSet / Megabyte);
    }

    public static async Task FirstHome(Pilot pilot)
    {
        await pilot.PickGenre("Browse them all");
        await pilot.WaitForHome();
        await pilot.Wait(3);
    }

    public static async Task Return(Pilot pilot)
    {
        await pilot.WaitForHome();
        pilot.Road!.IsDone = true;
        await pilot.Wait(SettleSeconds);
        Pilot.Report("rest-memory", Environment.WorkingSet / Megabyte);
    }

    /// <summary>A first launch, left on the first screen that waits for the reader.</summary>
    public static async Task FirstScreen(Pilot pilot)
    {
        await pilot.WaitUntil(() => Sight.Tappable().Any(), "the first screen");
        await pilot.Wait(SettleSeconds);
        Pilot.Report("rest-memory", Environment.WorkingSet / Megabyte);
        var heap = GC.GetGCMemoryInfo();
        Pilot.Report("gc-heap", heap.HeapSizeBytes / Megabyte);
        Pilot.Report("gc-committed", heap.TotalCommittedBytes / Megabyte);
    }

    public static async Task Home(Pilot pilot)
    {
        await pilot.WaitForHome();
        await pilot.Wait(3);
        Pilot.Report("rest", await pilot.MeasureRest(RestSeconds));
        Pilot.Report("p99", Percentile99(await pilot.TimeFrames(async () =>
        {
            var (low, high) = (new Vector2(375, 1050), new Vector2(375, 350));
            for (var swipe = 0; swipe < 18; swipe++)
            {
                await (swipe / 3 % 2 == 0 ? pilot.Drag(low, high, frames: 24) : pilot.Drag(high, low, frames: 24));
                await pilot.Wait(0.3f);
            }
        })));
    }

    /// <summary>The dearest poll there is: both the home data and the catalogue come anew.</summary>
    public static async Task Poll(Pilot pilot)
    {
        await pilot.WaitForHome();
        await pilot.Wait(3);
        var frames = await pilot.TimeFrames(async () =>
        {
            var catalogue = InGamePollingManager.BookMetaChache;
            InGamePollingManager.HomeDataChache!.check_data.hash = CatalogueVersion(null) = "stale";
            InGamePollingManager.PollingInterval = 0;
            await pilot.WaitUntil(() => InGamePollingManager.BookMetaChache != catalogue, "the poll");
            await pilot.Wait(3);
        });
        Pilot.Report("longest", frames[^1]);
    }

    private static async Task PickGenre(this Pilot pilot, string genre)
    {
        foreach (var button in new[] { "I have read", "Next", "I have read", "Start reading", genre })
            await pilot.Tap(button);
    }

    private static async Task ReadNextChapter(this Pilot pilot)
    {
        await pilot.Tap("Next chapter");
        await pilot.WaitUntil(() => !Autoplay.IsAtGate, "the gate to close");
        await pilot.ReadUntil(() => Autoplay.IsAtGate);
    }

    private static async Task WaitForHome(this Pilot pilot)
    {
        // The look itself is the pilot's, and runs on the main thread before the moment is told.
        var lookSeconds = 0.0;
        await pilot.WaitUntil(
            () =>
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                var isUsable = SceneHome.IsDoProcessFinished && Sight.Tappable().Any();
                lookSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
                return isUsable;
            },
            "the home",
            everyFrame: true);
        Pilot.Report("home", pilot.Frames);
        Pilot.Report("home-look", lookSeconds);
    }

    private static double Percentile99(List<double> sorted) => sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1];

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "catalogueVersion")]
    private static extern ref string CatalogueVersion(InGamePollingManager? owner);
}
