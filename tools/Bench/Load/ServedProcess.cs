using System.Diagnostics;
using System.Globalization;

namespace Nightstand.Bench.Load;

/// <summary>The built executable running as a server alone, on a fresh data folder, with its resident memory watched.</summary>
internal sealed class ServedProcess : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("nightstand-load-").FullName;
    private readonly Process process;

    /// <param name="openFiles">A lower open-file limit for the server than the bench's own, which the floods need.</param>
    public ServedProcess(int? openFiles = null)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        var built = Path.Join(own.Parent!.Parent!.FullName, "Nightstand", own.Name);
        string[] serve = [Path.Join(built, "Nightstand"), "--serve", "0", "--data", folder];
        var start = openFiles is { } limit ? new ProcessStartInfo("prlimit", [$"--nofile={limit}", .. serve]) : new(serve[0], serve[1..]);
        start.RedirectStandardOutput = true;
        process = Process.Start(start)!;
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        ApiAddress = new Uri(line[(line.LastIndexOf(' ') + 1)..]);
    }

    public Uri ApiAddress { get; }

    public Uri Root => new(ApiAddress, "/");

    /// <summary>In megabytes.</summary>
    public double ResidentMemory()
    {
        var line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }

    /// <summary>What the server has used of the CPU since it started, in seconds.</summary>
    public double CpuSeconds()
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    public int OpenFiles() => Directory.GetFileSystemEntries($"/proc/{process.Id}/fd").Length;

    public string OpenFileLimit() =>
        File.ReadLines($"/proc/{process.Id}/limits").First(line => line.StartsWith("Max open files", StringComparison.Ordinal));

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
