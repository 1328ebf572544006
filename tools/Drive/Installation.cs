using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Nightstand.Formats;
using Nightstand.Server;

namespace Nightstand.Drive;

/// <summary>What a driven app has around it: a server on loopback and the virtual date that they share.</summary>
public static class Installation
{
    /// <summary>The date on which a new data folder starts, so that runs repeat.</summary>
    public static readonly DateTimeOffset FirstDay = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <param name="withTools">Serves the developer tools' content as well.</param>
    public static Task<GameServer> StartServer(
        string dataFolder, string content, TimeProvider time, ConcurrentQueue<Exception> faults, bool withTools = false) =>
        Task.Run(() => GameServer.StartAsync(new GameServerOptions(ServerFolders.OfEmbeddedServer(dataFolder), content)
        {
            Time = time,
            OnFault = faults.Enqueue,
            ToolsContentFolder = withTools ? PackedContent.Tools.Root : null,
        }));

    public static async Task<Uri> AddressOf(Task<GameServer> server) => (await server.ConfigureAwait(false)).ApiAddress;

    /// <summary>Goes on from where the last run on this folder stopped, so that time never runs backwards for the server.</summary>
    public static FakeTimeProvider ResumeTime(string dataFolder)
    {
        if (File.Exists(TimeFile(dataFolder)))
            return new FakeTimeProvider(DateTimeOffset.Parse(File.ReadAllText(TimeFile(dataFolder)), CultureInfo.InvariantCulture));
        return new FakeTimeProvider(Directory.Exists(ServerFolders.OfEmbeddedServer(dataFolder)) ? DateTimeOffset.UtcNow : FirstDay);
    }

    public static void KeepTime(string dataFolder, TimeProvider time) => File.WriteAllText(TimeFile(dataFolder), $"{time.GetUtcNow():O}");

    private static string TimeFile(string dataFolder) => Path.Join(dataFolder, "drive-clock");
}
