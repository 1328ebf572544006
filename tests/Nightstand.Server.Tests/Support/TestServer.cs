/*
 * Runs a GameServer over a temporary folder, on a clock that moves only when the test moves it.
 * The constructor writes the library before it starts the server, and tests then talk to it
 * through the clients made here. Exceptions that the server reports are queued until Dispose,
 * which fails the test if there are any.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Nightstand.Formats;
using Nightstand.Formats.Library;

namespace Nightstand.Server.Tests;

/// <summary>A real server on a loopback port, with its own folders and clock. A fault inside it fails the test.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("nightstand-server-").FullName;
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly Func<GameServerOptions, GameServerOptions> options;
    private GameServer server;

    /// <param name="options">Changes the server's options.</param>
    public TestServer(Action<StoryLibrary>? change = null, Func<GameServerOptions, GameServerOptions>? options = null)
    {
        this.options = options ?? (given => given);
        var library = SmallLibrary.Create();
        change?.Invoke(library);
        AtomicFile.Write(Content.LibraryFile, library.ToJson());
        // Port 0 lets the system pick a free port, so servers of parallel tests do not collide.
        server = Start(port: 0);
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 1, 20, 0, 0, TimeSpan.Zero));
    public PackedContent Content => new(Path.Join(folder, "content"));
    public string DataFolder => Path.Join(folder, "data");
    public Uri Root => server.BaseAddress;

    public WireClient NewDevice() => new(Root);

    public WireClient NewPlayer() => NewDevice().Launch();

    public void Wait(double days = 0, double seconds = 0) => Time.Advance(TimeSpan.FromDays(days) + TimeSpan.FromSeconds(seconds));

    public void Restart()
    {
        // Read before the server stops and used again, so that clients holding the old Root still
        // reach the new server. Data folder and clock carry over too.
        var port = Root.Port;
        server.Dispose();
        server = Start(port);
    }

    public void Dispose()
    {
        // The server stops before its folder is deleted, and the faults are checked last, so those
        // raised while stopping count and a failed check leaves no folder behind.
        server.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(faults);
    }

    private GameServer Start(int port) =>
        GameServer.StartAsync(options(new(DataFolder, Content.Root) { Port = port, Time = Time, OnFault = faults.Enqueue })).Result;
}
