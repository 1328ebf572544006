namespace Nightstand.Reader.Adv.Data.Book;

/// <summary>The characters whose looks the reader chooses.</summary>
public sealed class CustomCharacter
{
    public const string BookValueKey = "custom_chara";

    public List<Data> datas = [];

    public int Count => datas.Count;

    public Data? Get(string id) => datas.Find(data => data.Id == id);

    public Data GetOrCreate(string id) => Get(id) ?? datas.Added(new Data { Id = id });

    /// <summary>Forgets which commands last changed a look, since command ids start again in every chapter.</summary>
    public void ClearChapterData()
    {
        foreach (var data in datas)
            data.lastSetOutfitCommandId = data.lastSetHairCommandId = data.lastSetOrnamentCommandId = 0;
    }

    /// <summary>One character's look, and its earlier looks, newest first.</summary>
    public sealed class Data
    {
        public string Id = "";
        public int CharaId;
        public int BaseId;
        public int OutfitId;
        public int HairId;
        public int OrnamentId;
        public int lastSetOutfitCommandId;
        public int lastSetHairCommandId;
        public int lastSetOrnamentCommandId;
        public List<int> OldOutfitIds = [];
        public List<int> OldHairIds = [];
        public List<int> OldOrnamentIds = [];

        public void SaveOutfit(int commandId) => Remember(OldOutfitIds, OutfitId, commandId, ref lastSetOutfitCommandId);

        public void SaveHair(int commandId) => Remember(OldHairIds, HairId, commandId, ref lastSetHairCommandId);

        public void SaveOrnament(int commandId) => Remember(OldOrnamentIds, OrnamentId, commandId, ref lastSetOrnamentCommandId);

        public int GetOutfitId(int scriptId) => GetId(OldOutfitIds, scriptId, OutfitId);

        public int GetHairId(int scriptId) => GetId(OldHairIds, scriptId, HairId);

        public int GetOrnamentId(int scriptId) => GetId(OldOrnamentIds, scriptId, OrnamentId);

        // Scripts write -1 for the current look, -2 for the one before it, and so on.
        private static int GetId(List<int> history, int scriptId, int current)
        {
            if (scriptId >= 0)
                return scriptId;
            var index = -2 - scriptId;
            return index >= 0 && index < history.Count ? history[index] : current;
        }

        // A command that runs again after a resume must not push the same look twice.
        private static void Remember(List<int> history, int current, int commandId, ref int lastCommandId)
        {
            if (commandId == lastCommandId)
                return;
            lastCommandId = commandId;
            history.Insert(0, current);
        }
    }
}
