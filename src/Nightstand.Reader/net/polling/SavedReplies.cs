using System.Diagnostics.CodeAnalysis;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.SaveData.Api;

// Each copy is filed under the other's name. Devices already hold them so.

/// <summary>The last home data that the player was sent, kept as it arrived.</summary>
public static class InfoGetHomeSaveData
{
    private static string SavePath => SaveFiles.OfPlayer("infoGetMetaData");

    public static bool Load([NotNullWhen(true)] out InfoGetHomeData.ResponseData? reply) => ReplyCopy.TryLoad(SavePath, out reply);

    /// <summary>Written in the background, since a large library makes a file that would hold up a frame.</summary>
    public static void Save(byte[] rawReply)
    {
        var path = SavePath;
        Background.Run(() => SaveFiles.TryWrite(path, rawReply));
    }

    public static void Delete() => SaveFiles.Delete(SavePath);
}

/// <summary>The last catalogue that the player downloaded, kept as it arrived.</summary>
public static class InfoGetMetaSaveData
{
    private static string SavePath => SaveFiles.OfPlayer("infoGetHomeData");

    public static bool Load([NotNullWhen(true)] out InfoGetMetaData.ResponseData? reply) => ReplyCopy.TryLoad(SavePath, out reply);

    /// <summary>Writes in the background; the job's result is false when the disk refused.</summary>
    public static Job<bool> BeginSave(byte[] file)
    {
        var path = SavePath;
        return Background.Run(() => SaveFiles.TryWrite(path, file));
    }

    public static void Delete() => SaveFiles.Delete(SavePath);
}

file static class ReplyCopy
{
    public static bool TryLoad<T>(string path, [NotNullWhen(true)] out T? reply) where T : class =>
        (reply = EncipheredRecord.Read<T>(Network.Manager.ApiTripleDesKey, SaveFiles.Read(path))) is not null;
}
