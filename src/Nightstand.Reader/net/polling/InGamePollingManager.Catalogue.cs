using Nightstand.Reader.Home.SaveData.Api;
using Nightstand.Reader.Network.Api;
using HomeSave = Nightstand.Reader.Home.SaveData.Home.Manager;

namespace Nightstand.Reader.Network;

partial class InGamePollingManager
{
    private static string catalogueVersion = "";

    /// <summary>A large catalogue takes as long to read as the home data takes to come, so the two run side by side.</summary>
    private static Job<InfoGetMetaData.ResponseData?>? savedCatalogue;

    public static InfoGetMetaData.ResponseData? BookMetaChache { get; set; }

    public static bool IsBookMetaChachedUpdated { get; set; }

    /// <summary>The start-up's road: the saved copy, then a newer file if there is one. A player cannot go on with neither.</summary>
    public static Step RequestInfoGetMetaDataAndLoadLocal()
    {
        HomeSave.Load();
        var saved = savedCatalogue ?? BeginLoadingSavedCatalogue();
        savedCatalogue = null;
        yield return saved;
        if (saved.Result is { } copy)
            (BookMetaChache, catalogueVersion) = (copy, HomeSave.MetaCdnVersion);
        yield return RequestInfoGetMetaData();

        while (Manager.PlayerId != 0 && BookMetaChache is null)
        {
            yield return NetworkDialog.Failed();
            if (HomeDataChache is null)
                yield return RequestInfoGetHomeData(dispErrorModal: true);
            yield return RequestInfoGetMetaData();
        }
    }

    /// <summary>Downloads the catalogue that the home data names, unless it is the one held.</summary>
    public static Step RequestInfoGetMetaData()
    {
        if (Manager.PlayerId == 0 || HomeDataChache is not { } home)
            yield break;
        var version = ServerConfig.VersionOrFirst(home.cdn.version);
        if (BookMetaChache is null || version != catalogueVersion)
            yield return DownloadMetaDataAsset(home.meta_data.path, version);
    }

    private static Job<InfoGetMetaData.ResponseData?> BeginLoadingSavedCatalogue() =>
        Background.Run(() => InfoGetMetaSaveData.Load(out var copy) ? copy : null);

    private static Step DownloadMetaDataAsset(string path, string version)
    {
        using var request = WebRequest.Get(ServerConfig.Versioned(ServerConfig.AssetUrl + path, version));
        yield return request.UntilDoneOrStalled();
        if (request is not { IsSuccess: true, Bytes: { } file })
            yield break;

        var parsing = Background.Run(() => EncipheredRecord.Read<InfoGetMetaData.ResponseData>(Manager.ApiTripleDesKey, file));
        yield return parsing;
        if (parsing.Result is null)
            yield break;

        (BookMetaChache, catalogueVersion) = (parsing.Result, version);
        IsBookMetaChachedUpdated = true;
        savedCatalogue = null;

        // The stored version vouches for the stored copy, so it follows only when that has been written. A large file would
        // hold up a frame.
        var saving = InfoGetMetaSaveData.BeginSave(file);
        yield return saving;
        if (saving.Result)
        {
            HomeSave.MetaCdnVersion = version;
            HomeSave.Save();
        }
    }
}
