namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The choices met in the chapter and the options taken.</summary>
public sealed class Select
{
    public List<Data> datas = [];

    public Data GetOrCreate(int choiceNumber) =>
        datas.Find(data => data.ChoiceNumber == choiceNumber) ?? datas.Added(new Data { ChoiceNumber = choiceNumber });

    /// <summary>One choice: the command ids of the options last offered, and of those taken.</summary>
    public sealed class Data
    {
        public bool IsNeedAllSelect;
        public int ChoiceNumber;
        public List<int> selectCmdIds = [];
        public List<int> selectedCmdIds = [];

        public bool IsAllSelected => !IsNeedAllSelect || selectCmdIds.All(selectedCmdIds.Contains);

        public void SetSelectId(SelectInfo info) => selectCmdIds = info.Datas.ConvertAll(option => option.cmd.CommandId);

        public void Add(int commandId)
        {
            if (!selectedCmdIds.Contains(commandId))
                selectedCmdIds.Add(commandId);
        }
    }
}
