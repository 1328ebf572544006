namespace Nightstand.Server;

/// <summary>A running game and content server.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    /// <summary>The server's root, such as "http://127.0.0.1:5123/".</summary>
    public Uri BaseAddress => throw new NotImplementedException();

    /// <summary>The address to which the app appends a call's path.</summary>
    public Uri ApiAddress => new(BaseAddress, "anime_api/api/");

    /// <summary>Returns once the server is listening.</summary>
    public static Task<GameServer> StartAsync(GameServerOptions options) => throw new NotImplementedException();

    public ValueTask DisposeAsync() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
