namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>The button of a text option that has a price, asks for a parameter value, or both.</summary>
public sealed class SelectItemButtonParameterAndDiamond : SelectItemButtonNormal
{
    public static readonly Template<SelectItemButtonParameterAndDiamond> DiamondTemplate =
        Variant("Diamond", ChoiceSkin.Diamond, hasPrice: true, hasParameter: false);

    public static readonly Template<SelectItemButtonParameterAndDiamond> ParameterTemplate =
        Variant("Parameter", ChoiceSkin.ParameterOption(0, withPrice: false), hasPrice: false, hasParameter: true);

    public static readonly Template<SelectItemButtonParameterAndDiamond> BothTemplate =
        Variant("ParameterAndDiamond", ChoiceSkin.ParameterOption(0, withPrice: true), hasPrice: true, hasParameter: true);

    public override void Init(SelectData option, Main main)
    {
        base.Init(option, main);
        foreach (var look in Looks)
        {
            look.MatchColors();
            look.SetPrice(CommitRule.PriceOf(option), option.IsPaid);
        }
        if (option.conditions.Find(condition => condition.IsParameter) is { } needed)
            ShowParameter(option, needed, main.chapterDataManager.ParameterData.GetIndex(needed.Code));
        FitText();
    }

    public void SetPaid() => Array.ForEach(Looks, look => look.ShowPaid(true));

    private static Template<SelectItemButtonParameterAndDiamond> Variant(string name, string sprite, bool hasPrice, bool hasParameter) =>
        new(name, self => self.MarkedLayout(new($"{sprite}_off", hasPrice, hasParameter), new($"{sprite}_on", hasPrice, hasParameter)));

    private void ShowParameter(SelectData option, SelectConditionData needed, int slot)
    {
        Array.ForEach(Looks, look => look.SetParameter(needed));

        // Gold goes with the dark words of a price; on it, the pale words of an option without one could not be read.
        var sprite = ChoiceSkin.ParameterOption(Math.Max(slot, 0), withPrice: option is { IsPurchase: true, IsEnoughParameter: false });
        (Off.spriteBase.SpriteName, On.spriteBase.SpriteName) = ($"{sprite}_off", $"{sprite}_on");
    }
}
