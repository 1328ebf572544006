using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Nightstand.Formats;
using Nightstand.Formats.Library;
using Nightstand.Server.Http;
using Nightstand.Server.Rules;
using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server;

/// <summary>A running game and content server.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    internal const string ApiPath = "anime_api/api/";

    /// <summary>Where the developer tools' content is served alone.</summary>
    public const string ToolsPath = "developer/";
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private readonly KestrelServer kestrel;
    private readonly Database database;

    private GameServer(KestrelServer kestrel, Database database)
    {
        this.kestrel = kestrel;
        this.database = database;
    }

    /// <summary>The server's root on this machine, such as "http://127.0.0.1:5123/".</summary>
    public Uri BaseAddress
    {
        get
        {
            var bound = new Uri(kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
            return new UriBuilder("http", IPAddress.Loopback.ToString(), bound.Port).Uri;
        }
    }

    /// <summary>Ends once the app's first calls have been played apart, so that the real ones find their code compiled.</summary>
    internal Task Rehearsed { get; private set; } = Task.CompletedTask;

    /// <summary>The address to which the app appends a call's path.</summary>
    public Uri ApiAddress => new(BaseAddress, ApiPath);

    /// <summary>Whether a server has kept its players in this data folder.</summary>
    public static bool HasDatabase(string dataFolder) => File.Exists(Database.FileOf(dataFolder));

    /// <summary>Returns once the server is listening and its library is read.</summary>
    /// <exception cref="IOException">The library cannot be read, or the port is taken.</exception>
    /// <exception cref="ArgumentException">The library read ahead is not the content folder's.</exception>
    public static async Task<GameServer> StartAsync(GameServerOptions options)
    {
        var file = new PackedContent(options.ContentFolder).LibraryFile;
        if (options.ReadAhead is { } ahead && ahead.LibraryFile != file)
            throw new ArgumentException($"The library read ahead is {ahead.LibraryFile}, not {file}.", nameof(options));
        options = options with { ReadAhead = options.ReadAhead ?? LibraryRead.Begin(options) };
        if (options is not { Port: 0, KeepsPort: true })
            return await StartOnceAsync(options).ConfigureAwait(false);
        var server = LastPort.Read(options.DataFolder) is { } last
            ? await StartOnFreePortAsync(options with { Port = last }).ConfigureAwait(false)
            : null;
        server ??= await StartOnceAsync(options).ConfigureAwait(false);
        LastPort.Write(options.DataFolder, server.BaseAddress.Port);
        return server;
    }

    /// <summary>Null when another program has taken the port.</summary>
    private static async Task<GameServer?> StartOnFreePortAsync(GameServerOptions options)
    {
        try
        {
            return await StartOnceAsync(options).ConfigureAwait(false);
        }
        catch (IOException error) when (error.InnerException is AddressInUseException)
        {
            return null;
        }
    }

    private static async Task<GameServer> StartOnceAsync(GameServerOptions options)
    {
        var content = new PackedContent(options.ContentFolder);
        if (OpenFiles.Default.Unread is { } limitUnread)
            options.OnFault(new IOException(limitUnread));

        // Reading the library takes longest, so the server listens meanwhile, and a request that comes sooner waits for it unless the
        // version and links, read apart, are all it needs.
        var library = options.ReadAhead!;

        // Most of the calls' code does not depend on what the library holds, so it need not wait for the read.
        var unread = Task.Run(() => Rehearsal.Run(new Catalogue(new StoryLibrary()), options.Time, options.OnFault));

        Database? database = null;
        GameServer? server = null;
        Task<Dispatcher>? early = null;
        Task<Router.Served>? serving = null;
        try
        {
            database = new Database(options.DataFolder);
            server = new GameServer(CreateKestrel(options), database);
            early = DispatchOnceRead(options, library.Head, database);
            serving = ServeOnceRead(options, content, library.Whole, database);
            server.Rehearsed = Task.WhenAll(
                unread,
                library.Whole.ContinueWith(
                    read => Rehearsal.Run(read.Result, options.Time, options.OnFault),
                    CancellationToken.None,
                    TaskContinuationOptions.OnlyOnRanToCompletion,
                    TaskScheduler.Default));
            var signIn = new SignInPage(database, new Derivations(options.SignInsAtOnce, options.SignInsWaiting), options.Time);
            var bodies = new CallBodies(options.BodyBudget, options.BodyShare);
            var shares = new CallShares(options.CallPlaces, options.CallLine, options.Time);
            var router = new Router(
                early, serving, signIn, new HostNames(options.HostNames), bodies, shares, options.OnFault, options.OnHeld, options.OnTurn);
            await server.kestrel.StartAsync(router, CancellationToken.None).ConfigureAwait(false);
            options.OnListening?.Invoke(server.ApiAddress);
            // Every call passes the early dispatcher, so a start in which it failed would answer nothing.
            await Task.WhenAll(early, serving).ConfigureAwait(false);
            return server;
        }
        catch
        {
            // The read may still be going, and its own fault must not go unobserved.
            foreach (var read in new Task?[] { early, serving }.OfType<Task>())
                _ = read.ContinueWith(faulted => faulted.Exception, TaskScheduler.Default);
            if (server is not null)
                await server.DisposeAsync().ConfigureAwait(false);
            else
                database?.Dispose();
            throw;
        }
    }

    private static async Task<Dispatcher> DispatchOnceRead(GameServerOptions options, Task<Catalogue> reading, Database database) =>
        new(await reading.ConfigureAwait(false), database, options.Time, options.OnFault);

    private static async Task<Router.Served> ServeOnceRead(
        GameServerOptions options, PackedContent content, Task<Catalogue> reading, Database database)
    {
        var dispatcher = await DispatchOnceRead(options, reading, database).ConfigureAwait(false);
        var tools = options.ToolsContentFolder is { } folder ? new PackedContent(folder) : null;
        return new(dispatcher, new ContentFiles(content, reading.Result, tools));
    }

    public async ValueTask DisposeAsync()
    {
        using var grace = new CancellationTokenSource(StopGrace);
        await kestrel.StopAsync(grace.Token).ConfigureAwait(false);
        kestrel.Dispose();
        database.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    // Kestrel without a host: it starts sooner, and leaves the process's signals and configuration to the app around it.
    private static KestrelServer CreateKestrel(GameServerOptions options)
    {
        var settings = new KestrelServerOptions { AddServerHeader = false };

        // What a connection may have waiting unread: enough for any request's headers, and little times many connections.
        settings.Limits.MaxRequestBufferSize = CallBodies.FreeBytes;
        settings.Limits.MaxRequestBodySize = CallBodies.MaxBytes;

        // Kestrel's own minimum lets a stalled half of the largest body hold its memory for over half an hour.
        settings.Limits.MinRequestBodyDataRate = options.MinBodyRate;

        // Kestrel's 30 s would let a connection that sends a few bytes and stops outlast the deadline of one that sends none.
        settings.Limits.RequestHeadersTimeout = options.FirstRequestTime;
        var memory = new MemoryAfterFloods(options.ConnectionsInAll / 2, options.Time, options.GiveBackMemory);
        var connections = new Connections(
            options.ConnectionsPerSource, options.ConnectionsInAll, options.FirstRequestTime, options.Time, memory);

        void Configure(ListenOptions listener)
        {
            listener.Protocols = HttpProtocols.Http1;
            if (options.SourceAddress is { } sourceOf)
            {
                listener.Use(next => connection =>
                {
                    if (connection.RemoteEndPoint is IPEndPoint remote)
                        connection.RemoteEndPoint = new IPEndPoint(sourceOf(remote.Address), remote.Port);
                    return next(connection);
                });
            }
            listener.Use(next => connection => connections.Serve(connection, next));
        }

        if (options.Address.Equals(IPAddress.IPv6Any))
            settings.ListenAnyIP(options.Port, Configure);
        else
            settings.Listen(options.Address, options.Port, Configure);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        return new KestrelServer(Options.Create(settings), transport, NullLoggerFactory.Instance);
    }
}
