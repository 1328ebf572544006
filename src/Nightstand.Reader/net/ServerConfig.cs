using Nightstand.Formats;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Network;

/// <summary>Where the game server and the content server are, and which version of the content to ask for.</summary>
public static class ServerConfig
{
    private const int GameServerUrlId = 1;
    private const int ContentServerUrlId = 2;

    private static readonly string[] defaultUrls = [.. Enum.GetValues<ServerKind>().Select(BuiltInUrl)];

    /// <summary>The deployments that the debug menu can switch between.</summary>
    public enum ServerKind
    {
        InHouseDevelop,
        InHouseDebug,
        InHouseDevelopAnime,
        InHouseDebugAnime,
        Develop,
        Debug,
        Staging,
        Production,
    }

    public static ServerKind Kind { get; private set; } = ServerKind.Production;

    public static string ApiUrl { get; private set; } = defaultUrls[(int)ServerKind.Production];

    public static string AssetUrl { get; private set; } = ApiUrl;

    /// <summary>Empty until the server has named one.</summary>
    public static string Version { get; private set; } = "";

    public static string ComicKey { get; private set; } = "";

    /// <summary>
    /// Puts the server that the host runs, or was told to use, in the place of every kind, so that choosing another kind in the
    /// debug menu still reaches it.
    /// </summary>
    public static void UseServer(string apiUrl)
    {
        Array.Fill(defaultUrls, apiUrl);
        SetApiUrl(apiUrl);
        SetAssetUrl(apiUrl);
    }

    public static void SetDefaultApiUrl(ServerKind kind)
    {
        Kind = kind;
        SetApiUrl(defaultUrls[(int)kind]);
    }

    public static void SetApiUrl(string url) => ApiUrl = AsFolder(url);

    public static void SetAssetUrl(string url) => AssetUrl = AsFolder(url);

    public static void SetVersion(string? version) => Version = VersionOrFirst(version);

    public static void SetComicKey(string? key) => ComicKey = string.IsNullOrEmpty(key) ? Manager.ApiTripleDesKey : key;

    public static void Apply(SystemGetUrl.ResponseData reply)
    {
        foreach (var entry in reply.url.list)
        {
            if (entry.id == GameServerUrlId)
                SetApiUrl(entry.url);
            else if (entry.id == ContentServerUrlId)
                SetAssetUrl(entry.url);
        }
        SetVersion(reply.cdn.version);
        SetComicKey(reply.cdn.comic_key);
    }

    /// <summary>A content address with the version that keeps caches along the way from serving an old file.</summary>
    public static string Versioned(string url, string? version = null) => $"{url}?_v={Uri.EscapeDataString(version ?? Version)}";

    internal static string VersionOrFirst(string? version) => string.IsNullOrEmpty(version) ? "1" : version;

    private static string AsFolder(string url) => url.Trim() is var trimmed && trimmed.EndsWith('/') ? trimmed : trimmed + "/";

    private static string BuiltInUrl(ServerKind kind)
    {
        var scheme = kind > ServerKind.Develop ? "https" : "http";
        var path = kind < ServerKind.Develop ? "svrapi/api" : "anime_api/api";
        return $"{scheme}://{BuildSettings.Get($"hosts.{kind}")}/{path}/";
    }
}
