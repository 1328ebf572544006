namespace Nightstand.Reader.Adv.Data.Global;

/// <summary>The flags and parameters that all books share.</summary>
public sealed class GlobalData : SaveData, IRecordHooks
{
    [NotSaved] public OrderedDictionary<string, Data> parameters = [];
    [Saved] private List<string> dicKeys = [];
    [Saved] private List<Data> dicValues = [];

    void IRecordHooks.OnBeforeSerialize() => (dicKeys, dicValues) = ([.. parameters.Keys], [.. parameters.Values]);

    void IRecordHooks.OnAfterDeserialize() => parameters = TakeMap(dicKeys, dicValues);

    /// <summary>A flag or parameter. Its id is 0 when only the script knows it.</summary>
    public sealed class Data
    {
        public int id;
        public string code = "";
        public string name = "";
        public int value;
    }
}
