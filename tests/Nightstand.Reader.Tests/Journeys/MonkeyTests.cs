using Nightstand.Reader.Home;
using Nightstand.Reader.Tests.AtHome;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>
/// Taps, drags, types, pauses and quits at random from a first launch. The driver already fails on an unhandled exception or a
/// reported defect; this adds a minute in which nothing takes a tap and nothing moves on, and a settled home whose wallet is not the
/// server's.
/// </summary>
public class MonkeyTests
{
    private const int Moves = 250;
    private const float StillSeconds = 60;

    // However much moves on, a reader kept from every tap for this long has met a dead end all the same.
    private const float LongestWaitSeconds = 600;

    // NIGHTSTAND_SOAK="first count" runs that many seeds in place of these.
    public static TheoryData<int> Seeds()
    {
        var soak = Environment.GetEnvironmentVariable("NIGHTSTAND_SOAK")?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var seeds = soak is [var first, var count] ? Enumerable.Range(int.Parse(first), int.Parse(count)) : [1, 2, 3];
        return [.. seeds];
    }

    [AppTheory]
    [MemberData(nameof(Seeds))]
    public void A_random_reader_meets_no_fault_no_dead_end_and_no_wrong_wallet(int seed)
    {
        using var app = TestApp.Launch();
        Romp(app, seed, launch: 0);
    }

    private static void Romp(TestApp app, int seed, int launch)
    {
        var random = new Random(seed * 100 + launch);
        var (moves, walletChecks) = (0, 0);
        for (; moves < Moves; moves++)
        {
            WaitForATap(app);
            if (app.HasQuit || random.Next(120) == 0)
            {
                Tally(seed, launch, moves, walletChecks);
                if (launch == 3)
                    return;
                if (!app.HasQuit)
                    app.Quit();
                app.Reopen(again => Romp(again, seed, launch + 1));
                return;
            }
            Move(app, random);
            if (random.Next(10) == 0 && IsHomeSettled())
            {
                app.AssertWalletIsTheServers();
                walletChecks++;
            }
        }
        Tally(seed, launch, moves, walletChecks);
    }

    /// <summary>
    /// Notes this launch's moves, app time and wallet checks in the folder that NIGHTSTAND_SOAK_LOG names, one file a launch, since
    /// seeds run side by side.
    /// </summary>
    private static void Tally(int seed, int launch, int moves, int walletChecks)
    {
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SOAK_LOG") is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        var line = FormattableString.Invariant($"{seed} {launch} {moves} {Clock.Time:0} {walletChecks}\n");
        File.WriteAllText(Path.Join(folder, $"{seed}.{launch}"), line);
    }

    private static void WaitForATap(TestApp app)
    {
        var since = Clock.Time;
        while (!CanGoOn())
        {
            var state = Advance.Now();
            app.WaitUntil(() => CanGoOn() || Advance.Now() != state, StillSeconds, $"anything to take a tap or to move on from {state}");
            Assert.True(Clock.Time - since < LongestWaitSeconds, $"Nothing took a tap for {LongestWaitSeconds} s; last {state}");
        }

        bool CanGoOn() => app.HasQuit || Sight.Tappable().Any();
    }

    private static void Move(TestApp app, Random random)
    {
        var targets = Sight.Tappable().ToList();
        switch (random.Next(20))
        {
            case < 14 when targets.Count > 0:
                var (_, point) = targets[random.Next(targets.Count)];
                app.Tap(point.X, point.Y);
                break;
            case 14 or 15:
                app.Drag(random.Next(750), random.Next(1334), random.Next(750), random.Next(1334));
                break;
            case 16:
                app.Wheel(random.Next(750), random.Next(1334), random.Next(-5, 6));
                break;
            case 17 when Keyboard.Focus is not null:
                app.Type(random.Next(3) == 0 ? "" : "Wren");
                app.Press(EditKey.Enter);
                break;
            case 17:
                app.Back();
                break;
            default:
                app.Pause().Run(random.Next(3)).Resume();
                break;
        }
        app.Run(random.Next(4) * 0.5f);
    }

    /// <summary>What a reader who cannot tap still sees move on: the scene, the story's page and the loading screens.</summary>
    private sealed record Advance(
        int Scene, int? Page, bool IsLoading, float? Bar, bool IsStoryStarting, float? StoryBar, bool IsStoryEnding)
    {
        public static Advance Now() => new(
            Scenes.Current,
            World.FindAll<Adv.Main>().FirstOrDefault()?.script.Progress,
            Loading.IsVisible,
            Loading.Progress?.Current,
            Loading.StartAdv is { Node.IsActive: true },
            Loading.ProgressStartAdv?.Current,
            Loading.EndAdv.IsAnimation);
    }

    private static bool IsHomeSettled() =>
        SceneHome.IsDoProcessFinished && !Common.TouchBlocker.ignoreAllEvents
        && Sight.Tappable().Any(target => target.Node.Path.Contains("HomeTab"));
}
