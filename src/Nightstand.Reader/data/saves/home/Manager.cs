namespace Nightstand.Reader.Home.SaveData.Home;

/// <summary>Reads and changes the player's home file. Only <see cref="Save"/> writes it.</summary>
public static class Manager
{
    private static readonly PlayerSave<HomeData> Current = new();

    /// <summary>The version of the saved copy of the catalogue.</summary>
    public static string MetaCdnVersion { get => Data.MetaCdnVersion; set => Data.MetaCdnVersion = value; }

    private static HomeData.Data Data => Current.Record.parameter;

    public static void Load() => Current.Record.Load();

    public static void Save() => Current.Record.Save();

    public static void Delete() => Current.Delete();

    public static string GetOpenQuestModalLastTime() => Data.OpenQuestModalLastTime;

    public static void SetOpenQuestModalLastTime(string time) => Data.OpenQuestModalLastTime = time;

    public static bool GetFundSettleUrlOpen() => Data.IsFundSettlementUrlOpen;

    public static void SetFundSettleUrlOpen() => Data.IsFundSettlementUrlOpen = true;
}
