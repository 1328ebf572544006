using Nightstand.Bench;
using Nightstand.Bench.Load;

// Measures the real executable in its real window. Arguments pick among "home", "story" and "catalogue"; none means all.
// "load" instead runs many readers against the server alone, with no window (Load/LoadRun.cs).
if (args is ["load", .. var load])
{
    Environment.ExitCode = LoadRun.Run(load);
    return;
}

const int Launches = 5;

using var display = new VirtualDisplay();
List<string> table = ["| | measured | target | |", "|---|---|---|---|"];

if (IsWanted("home"))
{
    using var app = new Installation(display, Libraries.Quiet);
    app.Fly(nameof(Flights.FirstHome));
    var launches = Enumerable.Range(0, Launches).Select(_ => app.Fly(nameof(Flights.Return))).ToList();
    Row($"process start to first picture, median of {Launches}", Median(launches, "first-picture"), 1.0, " s", "0.00");
    Row($"returning reader, process start to a usable home, median of {Launches}", Median(launches, "home"), 3, " s", "0.00");
    var home = app.Fly(nameof(Flights.Home));
    Row("CPU in an untouched home, of one core", home["rest"].Value, 8, "%");
    Row("frame time, 99th percentile, scrolling the feed", home["p99"].Value, 16, " ms");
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

bool IsWanted(string group) => args.Length == 0 || args.Contains(group);

void Row(string what, double value, double target, string unit, string format = "0.0") =>
    table.Add($"| {what} | {value.ToString(format)}{unit} | {target}{unit} | {(value <= target ? "met" : "MISSED")} |");

static double Median(List<Dictionary<string, (double Value, double Seconds)>> launches, string moment) =>
    launches.Select(launch => launch[moment].Seconds).Order().ElementAt(launches.Count / 2);
