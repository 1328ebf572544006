namespace Nightstand.Reader;

/// <summary>A record that is kept on the device as enciphered JSON.</summary>
public abstract class LocalSaveData
{
    public abstract string SavePath { get; }

    protected abstract string TDESKEY { get; }

    /// <summary>Overwrites the fields that the file holds; false when it is missing or unreadable.</summary>
    public virtual bool Load() => EncipheredRecord.TryRead(TDESKEY, SaveFiles.Read(SavePath), json => RecordJson.Overwrite(json, this));

    public virtual void Save() => SaveFiles.TryWrite(SavePath, Crypt.TripleDES.Encrypt(TDESKEY, RecordJson.ToJson(this)));
}
