namespace Nightstand.Reader.Adv.Select;

/// <summary>What the views of all choices share: the reader's diamonds, and a place that leaves the question readable.</summary>
public abstract class ChoiceView : UIBase
{
    protected const float Spacing = 16;

    /// <summary>Just under where a framed speaker's window stands during a choice.</summary>
    private const float UnderNovelWindow = -8;
    private const float Floor = -Screen.Height / 2f + 2 * Theme.Margin;

    public Label? labelDiamond;
    public Node? goHaveDiamond;

    public void ShowDiamonds(bool shown, SkinParameter? skin)
    {
        SetActive(goHaveDiamond, shown);
        skin?.SetHaveDiamondFontColor(labelDiamond);
        Update();
    }

    protected override void Update() => SetText(labelDiamond, $"{DiaParam.TotalDia}");

    /// <summary>Stands a block at the foot of the screen, or on top of the message window when that is in the way.</summary>
    protected static void KeepClearOfMessage(Widget block, Main main)
    {
        var bottom = Floor;
        if (main.message.OrNull() is { Node: { IsActive: true } message }
            && WidgetBounds.Of(message, block.Node.Parent!) is { IsEmpty: false } window
            && window.Bottom < Floor + block.Height + Spacing)
            bottom = window.Top + Spacing;
        block.Node.Y = bottom - block.LocalRect.Bottom;
    }

    protected static void HangUnderNovelWindow(Widget block) => block.Node.Y = UnderNovelWindow - Spacing - block.LocalRect.Top;

    /// <summary>Over the message window and a chat, under the parameters and the menu.</summary>
    protected static Node Front(params ReadOnlySpan<Node?> content) =>
        Kit.Group("Front", content).Add(new Panel { Depth = Stacking.Story.Options });

    protected Chip DiamondBox()
    {
        var box = Kit.PriceTag(Icons.Diamond).Named("HaveDiamond").Hidden();
        (goHaveDiamond, labelDiamond) = (box, box.Label);
        return box;
    }
}
