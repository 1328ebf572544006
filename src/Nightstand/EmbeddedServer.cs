using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Nightstand.Formats;
using Nightstand.Server;

namespace Nightstand;

/// <summary>The game server inside this process. It starts on another thread, so the window need not wait for it.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly Task<GameServer> starting;
    private readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="publicNames">Names under which readers elsewhere reach the server, which then listens on every interface.</param>
    /// <param name="withTools">Serves the developer tools' content as well.</param>
    /// <param name="library">The library's read, begun by <see cref="BeginReading"/>; begun here when left out.</param>
    public EmbeddedServer(
        string dataFolder, int port = 0, IReadOnlyList<string>? publicNames = null, bool withTools = false, LibraryRead? library = null)
    {
        starting = Task.Run(() => Start(
            library ?? BeginReading(),
            dataFolder,
            port,
            publicNames ?? [],
            withTools,
            address => listening.TrySetResult(address)));
        ApiAddress = AddressOnceListening();
    }

    /// <summary>
    /// Known as soon as the server listens, before its library is read. Fails with a <see cref="StartupException"/> when the server
    /// cannot start before it listens.
    /// </summary>
    public Task<Uri> ApiAddress { get; }

    /// <summary>Fails with a <see cref="StartupException"/> when the server cannot start, even after it has begun to listen.</summary>
    public Task Started => starting;

    /// <summary>
    /// The library takes the server's start longest, and its read needs neither the options nor the data folder, so it may begin
    /// before either is known to be usable.
    /// </summary>
    public static LibraryRead BeginReading() => LibraryRead.Begin(PackedContent.Default.Root);

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }

    private static async Task<GameServer> Start(
        LibraryRead library, string dataFolder, int port, IReadOnlyList<string> publicNames, bool withTools, Action<Uri> onListening)
    {
        try
        {
            var options = new GameServerOptions(ServerFolders.OfEmbeddedServer(dataFolder), PackedContent.Default.Root)
            {
                Port = port,
                KeepsPort = true,
                HostNames = publicNames,
                Address = publicNames.Count > 0 ? IPAddress.IPv6Any : IPAddress.Loopback,
                ToolsContentFolder = withTools ? PackedContent.Tools.Root : null,
                OnListening = onListening,
                ReadAhead = library,
            };
            return await GameServer.StartAsync(options);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or SocketException or JsonException)
        {
            throw new StartupException($"the server could not start. {error.Message}", error);
        }
    }

    private async Task<Uri> AddressOnceListening()
    {
        if (await Task.WhenAny(listening.Task, starting).ConfigureAwait(false) == starting)
            await starting.ConfigureAwait(false);
        return await listening.Task.ConfigureAwait(false);
    }
}
