/*
 * Builds one face of an option button: a base sprite, the words, and a row at the right end with a
 * tag for a needed parameter, a tag for a price, both or neither. The constructor's flags decide
 * which tags exist, and the fields of an absent tag stay null. Set the price and the parameter
 * first, call MatchColors once the words have their final colour, and call FitText after the
 * contents are set, because it measures the row.
 */
namespace Nightstand.Reader.Adv.Select;

/// <summary>The released or the pressed face of an option: its words and, at the right, what it asks of the reader.</summary>
public sealed class OptionLook
{
    public const float Width = 654;
    public const float Height = Theme.ButtonHeight;

    /// <summary>From an end of the face to the marks beside the words.</summary>
    public const float Inset = 20;

    private const float TagHeight = 56;
    private const float MarkSize = 44;
    private const float WordsMargin = 16;

    public readonly Sprite spriteBase;
    public readonly Label labelText;

    private readonly Stack tags;
    private readonly Sprite? spriteIconDiamond;
    private readonly Sprite? spriteCheckmarkIcon;
    private readonly Label? labelDiamondNumber;
    private readonly TextureWidget? textureIcon;
    private readonly Label? labelParameterNumber;

    public OptionLook(string sprite, bool hasPrice = false, bool hasParameter = false)
    {
        labelText = Kit.Strong(width: Width).Named("Text").Tint(hasPrice ? Theme.Ink : Theme.Paper);
        labelText.FontSize = Theme.ButtonSize;
        labelText.Lines(2, shrink: true);

        var ground = Theme.Paper.WithAlpha(hasPrice ? 0.55f : 0.1f);
        // The fields are assigned inside the arguments, so only in the branch taken: without
        // hasPrice the diamond, the number and the check mark stay null, and without hasParameter
        // the icon and its number do.
        tags = Kit.Row(8,
            !hasParameter ? null : Tag(ground,
                textureIcon = new Node("Parameter").Add(new TextureWidget { Size = new Vector2(MarkSize - 8), Fit = PictureFit.Contain }),
                labelParameterNumber = Kit.Strong()),
            !hasPrice ? null : Tag(ground,
                spriteIconDiamond = Kit.Box(MarkSize, MarkSize, Theme.Pill).With(Kit.Icon(Icons.Diamond, 30)),
                labelDiamondNumber = Kit.Strong().Named("Price"),
                spriteCheckmarkIcon = Kit.Icon(Icons.Check, 32).Named("Paid").Hidden()));
        // The row hangs by its right edge at x = 654 / 2 - 20 = 307, so longer numbers make it
        // grow to the left, towards the words.
        spriteBase = ChoiceSkin.Sprite(sprite, Width, Height).With(labelText, tags.Pivoted(Pivot.Right).At(Width / 2 - Inset, 0));
    }

    public void SetPrice(int price, bool isPaid)
    {
        UIBase.SetText(labelDiamondNumber, $"{price}");
        ShowPaid(isPaid);
    }

    /// <summary>
    /// The number and the check mark take turns in the price tag. The swap can change the width of
    /// the row, which the words follow only at the next FitText.
    /// </summary>
    public void ShowPaid(bool isPaid)
    {
        BehaviourBase.SetActive(labelDiamondNumber, !isPaid);
        BehaviourBase.SetActive(spriteCheckmarkIcon, isPaid);
    }

    public void SetParameter(SelectConditionData needed)
    {
        if (textureIcon == null)
            return;
        UIBase.SetText(labelParameterNumber, $"{needed.num}");
        // Removes the icon of an earlier call, so that it can't stand beside the new number while
        // the next one is on its way.
        textureIcon.Texture = null;
        Loader.LoadParameterIcon(needed.Code, textureIcon);
    }

    /// <summary>Gives the marks the colour of the words.</summary>
    public void MatchColors()
    {
        // Marks of an absent tag are null here, and the loop passes over them.
        Widget?[] marks = [spriteIconDiamond, spriteCheckmarkIcon, labelDiamondNumber, textureIcon, labelParameterNumber];
        foreach (var mark in marks)
            mark?.Color = labelText.Color;
    }

    /// <summary>Centres the words, or starts them at the left when a tag takes the right.</summary>
    public void FitText(float marksAtLeft)
    {
        // Arranged first, so that the width read next belongs to the present contents.
        tags.Arrange();
        var tagged = tags.Node.Get<Widget>()!.Width;
        // With no marks at the left and a row 100 wide, left is 20 + 0 + 16 = 36 and right is 20 +
        // 100 + 16 = 136, so the words get 654 - 172 = 482 and their centre moves to -50. Without
        // a tag, right copies left, which keeps the words in the middle of the face: 582 wide at
        // 0.
        var left = Inset + marksAtLeft + WordsMargin;
        var right = tagged > 0 ? Inset + tagged + WordsMargin : left;
        labelText.Width = Width - left - right;
        labelText.Node.X = (left - right) / 2;
        labelText.Alignment = tagged > 0 ? TextAlignment.Left : TextAlignment.Center;
    }

    /// <summary>
    /// The shape is made with no size of its own; the stack's MinSize asks for at least 56 each
    /// way, so a short number still gets a full tag.
    /// </summary>
    private static Node Tag(Color ground, params ReadOnlySpan<Node?> content) =>
        Kit.Shape("Tag", new BoxArt(ground, ChoiceSkin.Radius), 0, 0)
            .With([.. content, Kit.Space(2)]).Node
            .Add(new Stack { IsHorizontal = true, Gap = 8, Padding = new Vector2(7, 0), MinSize = new Vector2(TagHeight) });
}
