using System.Diagnostics;
using System.Globalization;

namespace Nightstand.Server.Tests;

/// <summary>A server in a process of its own, which a test can kill. That process is this assembly, run as a program.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(string dataFolder, string contentFolder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        process = Process.Start(new ProcessStartInfo(dotnet, [typeof(ServerProcess).Assembly.Location, dataFolder, contentFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Root = new Uri(process.StandardOutput.ReadLine()!);
    }

    public Uri Root { get; }

    public static async Task Main(string[] folders)
    {
        await using var server = await GameServer.StartAsync(new GameServerOptions(folders[0], folders[1]));
        Console.WriteLine(server.BaseAddress);

        // The input ends with the test run, so a failed test leaves no server behind.
        Console.ReadLine();
    }

    /// <summary>Its resident memory, in MB; only where the system tells it in /proc.</summary>
    public double ResidentMegabytes()
    {
        var line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
