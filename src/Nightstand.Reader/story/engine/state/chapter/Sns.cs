namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The chapter's chat rooms.</summary>
public sealed class Sns
{
    public List<Data> datas = [];

    public Data GetOrCreate(string headerText) =>
        datas.Find(room => room.HeaderText == headerText) ?? datas.Added(new Data { HeaderText = headerText });

    public Data? GetVisible() => datas.Find(room => room.IsVisible);

    public void SetDisable() => datas.ForEach(room => room.IsVisible = false);

    /// <summary>A room, known by its header, with the ids of the commands that posted in it.</summary>
    public sealed class Data
    {
        public string HeaderText = "";
        public string RightCharaProfileId = "";
        public string BgGeneralImageId = "";
        public List<int> Logs = [];
        public bool IsVisible;
        public bool IsSuspend;
    }
}
