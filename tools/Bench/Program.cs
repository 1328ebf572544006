using System.Globalization;
using Nightstand.Bench;
using Nightstand.Bench.Load;

// Measures the real executable in its real window. Arguments pick among "home", "story" and "catalogue"; none means all. "start"
// is the part of "home" that launches the app beside the floor.
// "load" instead runs many readers against the server alone, with no window (Load/LoadRun.cs), and "flood" one address's floods
// beside other readers (Load/FloodRun.cs), whom "timed" plays in a process of their own.
// "load flood" floods it with connections that send nothing, or half a request line (Load/ConnectionFlood.cs), and "load house"
// keeps its house full with connections opened again as soon as they are closed (Load/FullHouse.cs).
if (args is ["load", "flood", .. var connections])
{
    Environment.ExitCode = ConnectionFlood.Run(connections);
    return;
}
if (args is ["load", "house", .. var house])
{
    Environment.ExitCode = FullHouse.Run(house);
    return;
}
if (args is ["load", .. var load])
{
    Environment.ExitCode = LoadRun.Run(load);
    return;
}
if (args is ["flood", .. var flood])
{
    Environment.ExitCode = FloodRun.Run(flood);
    return;
}
if (args is ["timed", var api, var seconds])
{
    Environment.ExitCode = TimedReaders.Serve(new Uri(api), TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
    return;
}

const int Launches = 5;

using var display = new VirtualDisplay();
List<string> table = ["| | measured | target | |", "|---|---|---|---|"];
List<string> road = [];

if (IsWanted("home") || IsWanted("start"))
{
    using var app = new Installation(display, Libraries.Quiet);
    var floor = new FloorWindow(display);
    app.Fly(nameof(Flights.FirstHome));
    List<Dictionary<string, (double Value, double Seconds)>> floors = [], launches = [], firsts = [];
    for (var i = 0; i < Launches; i++)
    {
        floors.Add(floor.Fly());
        launches.Add(app.Fly(nameof(Flights.Return)));
        firsts.Add(app.Fly(nameof(Flights.FirstScreen), data: $"first-{i}"));
    }
    Ratio("process start to first picture", Median(launches, "first-picture"), Median(floors, "first-picture"), 1.3, " s");
    Ratio("resident memory at rest on the first screen", Value(firsts, "rest-memory"), Value(floors, "rest-memory"), 2, " MB");
    Row($"returning reader, process start to a usable home, median of {Launches}", Median(launches, "home"), 1.5, " s", "0.00");
    road.AddRange(RoadTable.Lines(launches));
    road.Add($"| (on the first screen: the managed heap; what the collector holds, MB) | {Value(firsts, "gc-heap"):0.0} | "
        + $"{Value(firsts, "gc-committed"):0.0} |");
    if (IsWanted("home"))
    {
        var home = app.Fly(nameof(Flights.Home));
        Row("CPU in an untouched home, of one core", home["rest"].Value, 8, "%");
        Row("frame time, 99th percentile, scrolling the feed", home["p99"].Value, 16, " ms");
    }
}

if (IsWanted("story"))
{
    using var app = new Installation(display, Libraries.Marathon);
    var story = app.Fly(nameof(Flights.Marathon));
    Row("CPU on a finished story page, of one core", story["rest"].Value, 5, "%");
    Row("frame time, 99th percentile, in a story with its effects", story["p99"].Value, 33, " ms");
    Row("resident memory in a story, peak over two chapters", story["peak-memory"].Value, 250, " MB", "0");
    var growth = 100 * (story["late-memory"].Value / story["early-memory"].Value - 1);
    Row("memory after 20 chapters, against after 2", growth, 10, "%", "+0;-0");
}

if (IsWanted("catalogue"))
{
    using var app = new Installation(display, Libraries.Huge);
    app.Fly(nameof(Flights.FirstHome));
    var poll = app.Fly(nameof(Flights.Poll));
    Row("1,000 books of 20 chapters: process start to a usable home", poll["home"].Seconds, 5, " s", "0.00");
    Row("1,000 books of 20 chapters: longest frame while everything is polled anew", poll["longest"].Value, 100, " ms");
}

table.ForEach(Console.WriteLine);
if (road.Count > 0)
{
    Console.WriteLine();
    road.ForEach(Console.WriteLine);
}

bool IsWanted(string group) => args.Length == 0 || args.Contains(group);

void Row(string what, double value, double target, string unit, string format = "0.0") =>
    table.Add($"| {what} | {value.ToString(format)}{unit} | {target}{unit} | {(value <= target ? "met" : "MISSED")} |");

// The app against the floor: the medians side by side, and the ratio against its target.
void Ratio(string what, double app, double floor, double target, string unit) =>
    Row($"{what}, median of {Launches}: app {app:0.00}{unit}, floor {floor:0.00}{unit}", app / floor, target, "x", "0.00");

static double Median(List<Dictionary<string, (double Value, double Seconds)>> launches, string moment) =>
    launches.Select(launch => launch[moment].Seconds).Order().ElementAt(launches.Count / 2);

static double Value(List<Dictionary<string, (double Value, double Seconds)>> launches, string report) =>
    launches.Select(launch => launch[report].Value).Order().ElementAt(launches.Count / 2);
