/*
 * Turns the reports of several launches into the rows of a Markdown table. Lines has Parts cut
 * each launch into spans between neighbouring moments, then gives the median of each span over the
 * launches that had it, and follows with rows on the embedded server, memory, compilation and CPU.
 * A launch maps a report's name to a value and the second at which it came; for a moment, the
 * value is read as a frame count. No state is kept between calls.
 */
namespace Nightstand.Bench;

/// <summary>The returning reader's road to a usable home, in the parts that the app names as it goes.</summary>
internal static class RoadTable
{
    private const string Start = "start";
    private const string Runtime = "runtime";
    private const string Home = "home";

    /// <summary>
    /// The reports that cut the road, besides those that begin with Road.Step. Start is not among
    /// them because no launch reports it: Parts adds it at second 0.
    /// </summary>
    private static readonly string[] Moments = [Runtime, "first-frame", "first-tick", "first-picture", Home];

    /// <summary>
    /// Rows are worked out only as they are read, so a launch that lacks a report asked for by
    /// Value throws when reading reaches that row, after the earlier ones have gone out.
    /// </summary>
    public static IEnumerable<string> Lines(List<Dictionary<string, (double Value, double Seconds)>> launches)
    {
        yield return $"| the returning reader's road, median of {launches.Count} | seconds | frames |";
        yield return "|---|---|---|";
        var parts = launches.Select(Parts).ToList();
        // Names come in the order in which they are first met, so a part that only a later launch
        // has stands after all the parts of the first.
        foreach (var name in parts.SelectMany(launch => launch.Keys).Distinct())
        {
            var seen = parts.Where(launch => launch.ContainsKey(name)).Select(launch => launch[name]).ToList();
            var (seconds, frames) = (Median(seen.ConvertAll(part => part.Seconds)), Median(seen.ConvertAll(part => part.Frames)));
            // A part seen in 3 of 5 launches is marked "(in 3 of 5 launches)", and its medians are
            // of those 3 alone.
            var inSome = seen.Count < launches.Count ? $" (in {seen.Count} of {launches.Count} launches)" : "";
            yield return $"| {name}{inSome} | {seconds:0.000} | {frames:0} |";
        }
        // Needs the report in every launch and at least one launch, unlike Beside, which leaves
        // out the launches without it.
        double Value(string report) => Median(launches.ConvertAll(launch => launch[report].Value));
        yield return Beside(launches, Road.ServerListening, "the embedded server listening");
        yield return Beside(launches, Road.ServerReady, "the embedded server ready, its library read");
        yield return $"| (of the last part, the pilot's own look that found the home usable) | {Value("home-look"):0.000} | |";
        yield return "| (parts are medians taken one part at a time, so they need not add up to the road) | | |";
        yield return $"| (resident memory at rest in the home, MB) | {Value("rest-memory"):0} | |";
        yield return "| (methods compiled at run time before the first picture, and the seconds it took) | "
            + $"{Value("jit-seconds"):0.000} | {Value("jit-methods"):0} |";
        yield return "| (of them, on the main thread) | "
            + $"{Value("main-jit-seconds"):0.000} | {Value("main-jit-methods"):0} |";
        yield return "| (CPU before the first picture: of the main thread; of the whole process) | "
            + $"{Value("main-cpu"):0.00} | {Value("all-cpu"):0.00} |";
        yield return $"| (the pilot's own start, in the part before the window) | {Value("pilot-boarded"):0.000} | |";
        yield return "| (of the main thread's methods compiled at run time, the pilot's start: seconds; methods) | "
            + $"{Value("pilot-jit-seconds"):0.000} | {Value("pilot-jit-methods"):0} |";
    }

    /// <summary>A moment of another thread, since the process started, with the frames the main thread had shown by then.</summary>
    private static string Beside(List<Dictionary<string, (double Value, double Seconds)>> launches, string moment, string what)
    {
        var seen = launches.Where(launch => launch.ContainsKey(moment)).Select(launch => launch[moment]).ToList();
        if (seen.Count == 0)
            return $"| ({what}: not seen) | | |";
        // Road.SoonerThanSeen stands where a frame count would, so these launches are counted for
        // the note, and the median below takes no value under 0.
        var sooner = seen.Count(report => report.Value == Road.SoonerThanSeen);
        var note = (seen.Count < launches.Count ? $", in {seen.Count} of {launches.Count} launches" : "")
            + (sooner > 0 ? $"; in {sooner}, before the first frame, and counted at it" : "");
        var frames = Median(seen.ConvertAll(report => Math.Max(report.Value, 0)));
        return $"| ({what}, since the process started{note}) | {Median(seen.ConvertAll(report => report.Seconds)):0.000} | {frames:0} |";
    }

    /// <summary>Each part is named after the moment it begins, and lasts until the next one.</summary>
    private static Dictionary<string, (double Seconds, double Frames)> Parts(Dictionary<string, (double Value, double Seconds)> launch)
    {
        // The sort is stable and the start is put in front before it, so a moment at second 0
        // still comes after the start.
        var moments = launch.Where(report => Moments.Contains(report.Key) || report.Key.StartsWith(Road.Step))
            .Select(report => (Name: report.Key, Frame: report.Value.Value, report.Value.Seconds))
            .Prepend((Name: Start, Frame: 0.0, Seconds: 0.0))
            .OrderBy(moment => moment.Seconds)
            .ToList();
        // With the runtime at 0.2 s and frame 0, and the first frame at 0.9 s and frame 1, this
        // gives "process start to runtime up" with 0.2 s and 0 frames, then "runtime up to first
        // frame" with 0.7 s and 1 frame.
        return moments.Zip(moments.Skip(1))
            .ToDictionary(
                pair => $"{Describe(pair.First.Name)} to {Describe(pair.Second.Name)}",
                pair => (pair.Second.Seconds - pair.First.Seconds, pair.Second.Frame - pair.First.Frame));
    }

    /// <summary>
    /// The last arm cuts off the length of Road.Step, which holds because each name in Moments has
    /// an arm of its own. A name added there needs one here too.
    /// </summary>
    private static string Describe(string moment) => moment switch
    {
        Start => "process start",
        Runtime => "runtime up",
        "first-frame" => "first frame",
        "first-tick" => "its logic done",
        "first-picture" => "first picture",
        Road.Step + Road.BarToldFull => "the home's bar told to fill",
        Road.Step + "scene_switch" => "switch to the home",
        Road.Step + Road.BarFull => "the home's bar full",
        Road.Step + Road.LoadingGone => "its loading screen gone",
        Home => "usable home",
        _ => $"`{moment[Road.Step.Length..]}`",
    };

    /// <summary>
    /// The upper of the two middle values when the count is even: 1, 2, 3, 4 gives 3. An empty list
    /// throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
