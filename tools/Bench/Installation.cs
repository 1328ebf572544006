using System.Diagnostics;
using Nightstand.Formats;
using Nightstand.Formats.Library;

namespace Nightstand.Bench;

/// <summary>A private copy of the built app, with a data folder that lasts from one flight to the next.</summary>
internal sealed class Installation : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("nightstand-bench-").FullName;
    private readonly VirtualDisplay display;

    public Installation(VirtualDisplay display, Action<StoryLibrary>? edit = null)
    {
        this.display = display;
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        var built = Path.Join(own.Parent!.Parent!.FullName, "Nightstand", own.Name);
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(App, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var libraryFile = new PackedContent(Path.Join(App, "content")).LibraryFile;
        var library = StoryLibrary.FromJson(File.ReadAllBytes(libraryFile));
        edit?.Invoke(library);
        File.WriteAllBytes(libraryFile, library.ToJson());
    }

    private string App => Path.Join(folder, "app");

    /// <summary>
    /// Starts the app with a pilot on board, and collects what it reports with the time since the process was started. Each data
    /// folder lasts from one flight to the next.
    /// </summary>
    public Dictionary<string, (double Value, double Seconds)> Fly(string flight, string data = "data")
    {
        // With no arguments, as a reader starts it: a command line of its own costs the app a parser.
        var start = new ProcessStartInfo(Path.Join(App, "Nightstand"))
        {
            Environment =
            {
                ["XDG_DATA_HOME"] = Path.Join(folder, data),
                ["DOTNET_STARTUP_HOOKS"] = typeof(Pilot).Assembly.Location,
                [Flights.Variable] = flight,
            },
        };
        return Collect(start, display, flight);
    }

    /// <summary>Reads "name value" lines until "done", each with the seconds since the process was started.</summary>
    public static Dictionary<string, (double Value, double Seconds)> Collect(ProcessStartInfo start, VirtualDisplay display, string what)
    {
        start.RedirectStandardOutput = true;
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        Console.Error.WriteLine($"Measuring: {what}");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        Dictionary<string, (double, double)> reports = [];
        while (!reports.ContainsKey("done"))
        {
            var words = process.StandardOutput.ReadLine()?.Split(' ') ?? throw new InvalidOperationException($"{what} did not finish.");
            reports[words[0]] = (double.Parse(words[1]), watch.Elapsed.TotalSeconds);
        }
        process.WaitForExit();
        return reports;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
