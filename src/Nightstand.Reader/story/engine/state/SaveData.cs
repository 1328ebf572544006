using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Nightstand.Formats;

namespace Nightstand.Reader.Adv.Data;

/// <summary>A record kept as enciphered JSON in the reader's story folder. What it saves is its last snapshot.</summary>
public abstract class SaveData
{
    private string? savePath;

    public string FileName { get; set; } = "";
    public string? CacheJson { get; set; }
    public Exception? lastLoadException { get; set; }

    public virtual string TDESKEY => BuildSettings.Get("keys.story");

    /// <summary>The folder is that of the player who was signed in when it was first asked for.</summary>
    public virtual string SavePath => Path.Join(
        savePath ??= DataFolder.PathOf(Crypt.MD5.Hash($"{Network.Manager.PlayerId}"), Crypt.MD5.Hash("adv_data")), FileName);

    /// <summary>The record in that text; null when the text is empty or is not such a record.</summary>
    public static T? Parse<T>(string json) where T : class
    {
        try
        {
            return json == "" ? null : RecordJson.FromJson<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>On failure the record stays as it was, and <see cref="lastLoadException"/> says why.</summary>
    public virtual bool Load()
    {
        try
        {
            ReadFile();
            lastLoadException = null;
        }
        catch (Exception error) when (IsFileFault(error) || error is CryptographicException or InvalidDataException)
        {
            lastLoadException = error;
        }
        return lastLoadException == null;
    }

    /// <summary>Failures go to the crash reporter; the caller is not told.</summary>
    public virtual void Save()
    {
        const string Failed = "[Adv.Data.SaveData.Save] failed";
        if (FileName == "" || CacheJson == null)
        {
            Report(FileName == "" ? Failed + ". FileName is Null or Empty" : Failed);
            return;
        }
        try
        {
            AtomicFile.Write(SavePath, Crypt.TripleDES.Encrypt(TDESKEY, CacheJson));
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Report(Failed, error);
        }
    }

    public void SetCache() => CacheJson = GetJson();

    public string GetJson() => RecordJson.ToJson(this);

    public void OverwriteJson(string json) => RecordJson.Overwrite(json, this);

    public void Delete() => SaveFiles.Delete(SavePath);

    /// <summary>Rebuilds a map from its saved lists, which are then emptied. A damaged pair of lists gives what it still holds.</summary>
    protected static OrderedDictionary<TKey, TValue> TakeMap<TKey, TValue>(List<TKey> keys, List<TValue> values) where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, TValue>();
        foreach (var (key, value) in keys.Zip(values))
            map[key] = value;
        keys.Clear();
        values.Clear();
        return map;
    }

    private static bool IsFileFault(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void Report(string message, Exception? cause = null) =>
        Ad.Event.Manager.CrashlyticsLogException(new IOException(message, cause));

    private void ReadFile()
    {
        if (FileName == "")
            throw new IOException("FileName is NullOrEmpty");
        if (!File.Exists(SavePath))
            throw new FileNotFoundException("file not exist = " + SavePath);
        CacheJson = Encoding.UTF8.GetString(Crypt.TripleDES.Decrypt(TDESKEY, File.ReadAllBytes(SavePath)));
        if (CacheJson == "")
            throw new InvalidDataException("file is empty = " + SavePath);
        try
        {
            OverwriteJson(CacheJson);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("failed JSON to Object = " + CacheJson, error);
        }
    }
}
