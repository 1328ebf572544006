/*
 * Holds a number, a list and a map for the save-file test. Callers read and change dic; the hooks
 * copy it into dicKeys and dicValues before serializing and rebuild it afterwards.
 */
using Nightstand.Formats;

namespace Nightstand.Reader.Developer;

/// <summary>The save file of the save-file test; its map travels as two parallel lists.</summary>
public sealed class Test_SaveData : LocalSaveData, IRecordHooks
{
    public int val_int;
    public List<int> list = [];
    public List<string> dicKeys = [];
    public List<int> dicValues = [];

    public Dictionary<string, int> dic { get; private set; } = [];

    public override string SavePath => DataFolder.PathOf("save_data.dat");

    protected override string TDESKEY => BuildSettings.Get("keys.testSave");

    public void OnBeforeSerialize() => Json.Utility.DictionaryToList(dic, out dicKeys, out dicValues);

    public void OnAfterDeserialize()
    {
        // Replaces the dictionary object, so a reference taken before loading goes stale.
        dic = Json.Utility.ListToDictionary(dicKeys, dicValues);
        (dicKeys, dicValues) = ([], []);
    }
}
