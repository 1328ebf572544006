using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The addresses of the web pages that the app opens, as the server gave them.</summary>
public static class UrlConfigs
{
    private static readonly Dictionary<ServerUrlType, string> ServerUrlDictionary = [];

    /// <summary>The app's page in the store; null until a reply has carried it.</summary>
    public static string? StoreUrl { get; private set; }

    public static string GetServerUrl(ServerUrlType type) => ServerUrlDictionary.GetValueOrDefault(type, "");

    public static void Setup(UserLogin.ServerUrl urls)
    {
        foreach (var entry in urls.list)
            ServerUrlDictionary[entry.type] = entry.url;
    }

    public static void SetStoreUrl(Base.ResponseBase.StoreUrl urls)
    {
        if (Array.Find(urls.list, entry => entry.platform_id == PlatformId.Android) is { url.Length: > 0 } ours)
            StoreUrl = ours.url;
    }
}
