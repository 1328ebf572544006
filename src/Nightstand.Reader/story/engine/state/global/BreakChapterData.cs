namespace Nightstand.Reader.Adv.Data.Global;

/// <summary>The places where chapters were left, by chapter id, until the server has them.</summary>
public sealed class BreakChapterData : SaveData, IRecordHooks
{
    [NotSaved] public OrderedDictionary<int, int> breakChapterCmdIds = [];
    [NotSaved] public OrderedDictionary<int, Data> breakDatas = [];
    [Saved] private List<int> dicCmdIdKeys = [];
    [Saved] private List<int> dicCmdIdValues = [];
    [Saved] private List<int> dicDataKeys = [];
    [Saved] private List<Data> dicDataValues = [];

    void IRecordHooks.OnBeforeSerialize()
    {
        (dicCmdIdKeys, dicCmdIdValues) = ([.. breakChapterCmdIds.Keys], [.. breakChapterCmdIds.Values]);
        (dicDataKeys, dicDataValues) = ([.. breakDatas.Keys], [.. breakDatas.Values]);
    }

    void IRecordHooks.OnAfterDeserialize()
    {
        breakChapterCmdIds = TakeMap(dicCmdIdKeys, dicCmdIdValues);
        breakDatas = TakeMap(dicDataKeys, dicDataValues);
    }

    /// <summary>What the report of one left chapter needs besides the command id.</summary>
    public sealed class Data
    {
        public int bookId;
        public int originalBookId;
        public string chapterCode = "";
        public int progress;
    }
}
