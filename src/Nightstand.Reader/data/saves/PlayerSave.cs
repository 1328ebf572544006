namespace Nightstand.Reader;

/// <summary>The logged-in player's copy of a save record. When the player changes, so does the record.</summary>
internal sealed class PlayerSave<T> where T : LocalSaveData, new()
{
    private T record = new();
    private int? ownerId;

    public T Record
    {
        get
        {
            if (ownerId != Network.Manager.PlayerId)
            {
                ownerId = Network.Manager.PlayerId;
                record = new T();
                record.Load();
            }
            return record;
        }
    }

    public void Delete()
    {
        if (!File.Exists(Record.SavePath))
            return;
        SaveFiles.Delete(Record.SavePath);
        record = new T();
    }
}
