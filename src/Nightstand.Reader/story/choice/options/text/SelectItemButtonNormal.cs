/*
 * Draws a text option on a button, with marks at the left for what it wins: a parameter icon on
 * one of three discs, a picture mark, or both. MarkedLayout builds the parts once, and subclasses
 * call it with looks of their own; Init then fills them for each option. The marks are set before
 * FitText, which hands their width to the looks.
 */
namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>The button of a text option, with marks for the parameter or the picture that it wins.</summary>
public class SelectItemButtonNormal : OptionButton
{
    public static readonly Template<SelectItemButtonNormal> Template = new("Normal", self =>
        self.MarkedLayout(new OptionLook(ChoiceSkin.Plain), new OptionLook(ChoiceSkin.PlainPressed)));

    private const float MarkSize = 52;

    private Stack table = null!;
    private RewardMark favorabilityIcon = null!;
    private RewardMark parameterIcon = null!;
    private RewardMark cloverIcon = null!;
    private Node stillIcon = null!;
    /// <summary>
    /// Set by Init and not cleared again, so a button that has not yet been given an option ignores
    /// SetButtonEnable.
    /// </summary>
    private bool bButtonEnabled;

    public virtual void Init(SelectData option, Main main)
    {
        Show(option);
        SetFontColor(option, bDiamond: option is { IsPurchase: true, IsEnoughParameter: false });
        ShowRewards(option);
        FitText();
        bButtonEnabled = true;
    }

    public override void SetButtonEnable(bool enabled)
    {
        if (bButtonEnabled)
            base.SetButtonEnable(enabled);
    }

    protected void FitText()
    {
        // The row must be arranged first, or the width read below would still be that of the marks
        // shown before.
        table.Arrange();
        Array.ForEach(Looks, look => look.FitText(table.Node.Get<Widget>()!.Width));
    }

    protected Node MarkedLayout(OptionLook off, OptionLook on)
    {
        (favorabilityIcon, parameterIcon, cloverIcon) = (new(0), new(1), new(2));
        stillIcon = Disc(Theme.Ink).Named("Still").With(Kit.Icon(Icons.Photo, 30).Tint(Theme.Rose));
        table = Kit.Row(6, favorabilityIcon.Ground, parameterIcon.Ground, cloverIcon.Ground, stillIcon);
        // Positions count from the button's centre, so this puts the row's left end one inset in
        // from the left edge.
        return Layout(off, on, table.Pivoted(Pivot.Left).At(OptionLook.Inset - OptionLook.Width / 2, 0));
    }

    private static Sprite Disc(Color color) => Kit.Box(MarkSize, MarkSize, Theme.Pill).Tint(color).Hidden();

    private void ShowRewards(SelectData option)
    {
        SetActive(stillIcon, option.IsGetStill);
        // The button is reused from page to page, so marks of the option before must go first.
        foreach (var hidden in new[] { favorabilityIcon, parameterIcon, cloverIcon })
            SetActive(hidden.Ground, false);
        if (option.ParameterData is not { } parameter)
            return;

        // Index 0 and any index without a mark of its own fall to the first disc.
        var (ground, icon) = option.ParameterIndex switch { 1 => parameterIcon, 2 => cloverIcon, _ => favorabilityIcon };
        ground.Color = option.GetParameterColor(ground.Color).WithAlpha(ground.Alpha);
        SetActive(ground, true);
        Loader.LoadParameterIcon(parameter, icon);
    }

    /// <summary>A parameter's icon in a ring of its slot's colour.</summary>
    private sealed record RewardMark(Sprite Ground, TextureWidget Icon)
    {
        /// <summary>
        /// The inner disc is 52 - 6 = 46 wide, which leaves a ring 3 wide.
        /// </summary>
        public RewardMark(int slot)
            : this(Disc(ChoiceSkin.SlotColor(slot)).Named("Reward"), new Node("Icon").Add(new TextureWidget { Size = new Vector2(32) })) =>
            Ground.With(Kit.Box(MarkSize - 6, MarkSize - 6, Theme.Pill).Tint(Theme.Ink), Icon);
    }
}
