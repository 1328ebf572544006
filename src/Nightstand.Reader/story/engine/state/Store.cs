namespace Nightstand.Reader.Adv.Data;

/// <summary>Holds one story record. Changes reach its file in two steps: a snapshot, then a save.</summary>
public abstract class Store<T> where T : SaveData, new()
{
    protected T data = new();
    private bool bDirty;

    public Exception? LastLoadException => data.lastLoadException;

    /// <summary>The last snapshot, or the text last loaded.</summary>
    public string Json => data.CacheJson ?? "";

    public T GetData() => data;

    public string GetJson() => data.GetJson();

    public void OverwriteJson(string json) => data.OverwriteJson(json);

    public void SetCache()
    {
        data.SetCache();
        bDirty = true;
    }

    /// <summary>Writes the last snapshot, unless it has been written already.</summary>
    public void Save()
    {
        if (!bDirty)
            return;
        bDirty = false;
        data.Save();
    }

    /// <summary>Writes the record as it is now.</summary>
    public void SaveNow()
    {
        SetCache();
        Save();
    }

    /// <summary>Starts from a fresh record, bound to the same file.</summary>
    public void Clear() => Replace(new T());

    protected void Replace(T record)
    {
        record.FileName = data.FileName;
        data = record;
        bDirty = false;
    }

    protected T Bind(string fileName)
    {
        data.FileName = fileName;
        return data;
    }
}
