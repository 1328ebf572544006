using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

/// <summary>One option of a choice, with its conditions and what the server said about it.</summary>
public sealed class SelectData(Commands.ISelect cmd, Main main, List<SelectConditionData> conditions)
{
    public Commands.ISelect cmd { get; } = cmd;
    public Main main { get; } = main;
    public List<SelectConditionData> conditions { get; } = conditions;
    public bool IsSelectAd { get; set; }

    public bool IsPurchase => conditions.Any(condition => condition.IsPurchase);
    public bool IsAd => conditions.Any(condition => condition.IsPurchase && condition.bAd);
    public bool IsParameter => conditions.Any(condition => !condition.IsPurchase);
    public bool IsEnoughParameter => conditions.Any(needed => needed.IsParameter && main.GetParameter(needed.name) >= needed.num);
    public bool IsPaid => main.IsSelectPaid(cmd.ChoiceNumber, cmd.ChoiceWordNumber);
    public bool IsGetStill => main.IsGetStill(cmd.ChoiceNumber, cmd.ChoiceWordNumber);
    public InfoGetMetaData.BookParameter? ParameterData => main.GetParameterData(cmd.ChoiceNumber, cmd.ChoiceWordNumber);

    /// <summary>The menu bar slot of the option's parameter: -1 when it is not shown, 0 when the option has none.</summary>
    public int ParameterIndex => ParameterData is { } parameter ? main.chapterDataManager.ParameterData.GetIndex(parameter.code) : 0;

    public Color GetParameterColor(Color defaultColor) =>
        ParameterData != null && main.skinParameter is { } skin ? skin.GetOutlineColor(ParameterIndex) : defaultColor;
}
