namespace Nightstand.Reader.Network.Api;

partial class InfoGetMetaData
{
    /// <summary>A chapter's price, summary and choices.</summary>
    public sealed class Chapter
    {
        public int id;
        public string code = "";
        public int order;
        public Signboard[] signboard = [];
        public ItemCount[]? cost;
        public string summary = "";
        public int sns_id;
        public string sns_url = "";
        public int review;
        public int enquete;
        public int chapter_version;
        public int read_sec;
        public Choice[] choice = [];
        public OrderedImage[] map_image = [];

        public bool IsKey => cost?.Any(entry => entry.IsKey) ?? false;

        public bool IsDia => cost?.Any(entry => entry.IsDiamond) ?? false;

        public bool IsPrologue =>
            InGamePollingManager.BookMetaChache?.GetBook(HomeData?.GetBookIdByChapterId(id) ?? -1) is { IsPrologue: true };

        public bool IsPrevPrologue => GetPrevPrologueBookId() >= 0;

        public int GetKeyCostCount() => CountOf(ItemId.Key, cost);

        public int GetDiaCostCount() => CountOf(ItemId.Diamond, cost);

        public long GetShortPathCount() => Math.Max(GetKeyCostCount() - KeyParam.TotalKey, 0);

        public long GetShortDiaCount() => Math.Max(GetDiaCostCount() - DiaParam.TotalDia, 0);

        public string GetCostText() => cost is null ? "null" : string.Concat(cost.Select(entry => $"({entry.item_id:D},{entry.count}) "));

        public Signboard? GetSignboard(string signboardCode) => Array.Find(signboard, entry => entry.code == signboardCode);

        public Choice? GetChoiceFromId(int choiceId) => Array.Find(choice, entry => entry.id == choiceId);

        public Choice? GetChoiceFromNumber(int number) => Array.Find(choice, entry => entry.number == number);

        public ChoiceWord? GetChoiceWord(int choiceNumber, int wordNumber) =>
            GetChoiceFromNumber(choiceNumber)?.choice_word.FirstOrDefault(word => word.number == wordNumber);

        public int GetPrevPrologueBookId() => order <= 1 ? HomeData?.GetBookByChapterId(id)?.GetPrologueBookId() ?? -1 : -1;
    }

    /// <summary>A notice that the script shows by its code.</summary>
    public sealed class Signboard
    {
        public int id;
        public string code = "";
        public int order;
        public string message = "";
    }

    public sealed class Choice
    {
        public int id;
        public int number;
        public ChoiceWord[] choice_word = [];
    }

    /// <summary>An option of a choice, with its price.</summary>
    public sealed class ChoiceWord
    {
        public int id;
        public int number;
        public string text = "";
        public ItemCount[] cost = [];
    }
}
