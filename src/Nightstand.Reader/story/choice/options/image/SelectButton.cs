namespace Nightstand.Reader.Adv.Select.Image;

/// <summary>Confirms the selected picture, whose words and price it carries.</summary>
public sealed class SelectButton : OptionButton
{
    public static readonly Template<SelectButton> NormalTemplate = new("Decide", self =>
        self.Layout(new OptionLook(ChoiceSkin.Plain), new OptionLook(ChoiceSkin.PlainPressed)));

    public static readonly Template<SelectButton> DiamondTemplate = new("Decide", self =>
        self.Layout(
            new OptionLook($"{ChoiceSkin.Diamond}_off", hasPrice: true), new OptionLook($"{ChoiceSkin.Diamond}_on", hasPrice: true)));

    public void Init(SelectData option)
    {
        Show(option);
        SetFontColor(option, option.IsPurchase);
        foreach (var look in Looks)
        {
            // A parameter that waives the price leaves nothing to pay either.
            look.SetPrice(CommitRule.PriceOf(option), isPaid: option.IsPaid || option.IsEnoughParameter);
            look.MatchColors();
            look.FitText(0);
        }
    }
}
