using Nightstand.Formats;

namespace Nightstand.Reader.Home.SaveData.Home;

/// <summary>The file of what this device remembers about a player's home.</summary>
public sealed class HomeData : LocalSaveData
{
    public Data parameter = new();

    public override string SavePath => SaveFiles.OfPlayer("home_data");

    protected override string TDESKEY => BuildSettings.Get("keys.homeSave");

    public sealed class Data
    {
        public string OpenQuestModalLastTime = "";
        public bool IsFundSettlementUrlOpen;
        public string MetaCdnVersion = "";
    }
}
