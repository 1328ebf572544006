/*
 * Gathers a choice piece by piece: conditions collect in CurrentConditions until AddSelectData
 * hands them to the option being added, and Clear empties the lists for another choice.
 */
namespace Nightstand.Reader.Adv;

/// <summary>The choice that the script is building or the reader is making.</summary>
public sealed class SelectInfo
{
    /// <summary>
    /// IsCharaSelect tests a range, so the Chara members must stay together, with CharaBase first
    /// and CharaOrnament last.
    /// </summary>
    public enum SelectType { None, Text, Image, Time, Emotion, CharaBase, CharaHair, CharaOutfit, CharaHairAndOutfit, CharaOrnament }

    public SelectType Type { get; set; }
    public int ChoiceNumber { get; set; }
    public int LimitSeconds { get; set; }
    public SelectData? SelectedData { get; set; }
    public List<SelectData> Datas { get; } = [];

    /// <summary>The conditions read since the last option; they belong to the next one.</summary>
    public List<SelectConditionData> CurrentConditions { get; } = [];

    public string Text { get; set; } = "";
    public string CustomCharaId { get; set; } = "";
    public bool IsTutorialSkip { get; set; }

    public bool IsCharaSelect => Type is >= SelectType.CharaBase and <= SelectType.CharaOrnament;

    /// <summary>
    /// ChoiceNumber, Text, CustomCharaId and IsTutorialSkip keep their values here.
    /// </summary>
    public void Clear()
    {
        Type = SelectType.None;
        LimitSeconds = 0;
        SelectedData = null;
        Datas.Clear();
        CurrentConditions.Clear();
    }

    public void AddCondition(string name, int num, bool bAd) => CurrentConditions.Add(new() { name = name, num = num, bAd = bAd });

    public void AddSelectData(Commands.ISelect cmd, Main main)
    {
        // The option gets its own copy of the list, because the shared one is emptied on the next
        // line.
        Datas.Add(new SelectData(cmd, main, [.. CurrentConditions]));
        CurrentConditions.Clear();
    }
}
