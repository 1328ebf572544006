namespace Nightstand.Reader.Adv.Select.Image;

/// <summary>A question over pictures or portraits, and the button that confirms one of them.</summary>
public sealed class SelectView : ChoiceView
{
    public static readonly Template<SelectView> Template = new("SelectImage", self =>
    {
        self.choiseRoot = Layouts(new Vector2(SelectItem.PictureSize), alone: 1.4f, together: 0.94f);
        self.choiseRootChara = Layouts(Adv.Character.Character.PortraitSize, alone: 1, together: 0.64f);
        var options = Kit.Group("Options", [.. self.choiseRoot.Concat(self.choiseRootChara).Select(layout => layout.Node)]).At(0, -55);
        options.Add<ToggleGroup>();

        // A question of two lines is set smaller, so that it keeps clear of the plate's edges as one line does.
        self.labelText = Kit.Heading(width: QuestionWidth).Lines(2, shrink: true).Sized(QuestionWidth, PromptHeight - 2 * PromptPadding);
        self.goPrompt = ChoiceSkin.Surface(Theme.ContentWidth, PromptHeight).With(self.labelText).At(0, 396);

        // On a plate of its own: the last line of the story shows through the shade just there.
        self.goHint = Kit.Shape("Hint", new BoxArt(Theme.Ink, Theme.Pill), HintWidth, HintHeight)
            .With(Kit.Body("ADV_SELECT_HINT", width: 0)).At(0, DecisionY).Node;
        self.goDecision = Kit.Group("Decision",
            self.buttonNormal = SelectButton.NormalTemplate.Instantiate(),
            self.buttonDiamond = SelectButton.DiamondTemplate.Instantiate()).At(0, DecisionY).Pops().EntersWhenShown().Hidden();

        // Darkest at the foot, where the last line of the story would show through around the button.
        var dusk = new BoxArt(Theme.Night.WithAlpha(0.7f)) { FillTo = Theme.Night };
        var shade = Kit.Shape("Shade", dusk, Screen.Width, Screen.Height).Solid();
        (shade.Depth, self.colScreenCover) = (Stacking.Story.ImageChoiceShade, shade.Node.Get<TouchArea>()!);
        return Front(shade, self.goPrompt, options, self.goHint, self.goDecision, self.DiamondBox().At(0, DecisionY - 92))
            .Fades().EntersWhenShown();
    });

    private const int MostOptions = 4;
    private const float PromptHeight = 116;
    private const float PromptPadding = 16;
    private const float QuestionWidth = Theme.SheetInner + 2 * Theme.Margin;
    private const float HintWidth = 440;
    private const float HintHeight = 64;
    private const float DecisionY = -510;
    private const float Stagger = 0.06f;

    public Label labelText = null!;
    public Node goDecision = null!;
    public Node goHint = null!;
    public Node goPrompt = null!;
    public ChoiseRoot[] choiseRoot = [];
    public ChoiseRoot[] choiseRootChara = [];
    public SelectButton buttonDiamond = null!;
    public SelectButton buttonNormal = null!;
    public TouchArea colScreenCover = null!;

    /// <summary>Shows the question, wrapped evenly so that no word stands alone on a second line; none hides the plate.</summary>
    public void Ask(string question)
    {
        (labelText.Text, goPrompt.IsActive) = (question, question != "");
        labelText.Balance(QuestionWidth);
    }

    /// <summary>
    /// Gauges left over from the last change would lie on the question, so they show only for a choice that depends on them.
    /// </summary>
    public void CoverParameters(bool covers) =>
        Node.Get<Panel>()!.Depth = covers ? Stacking.Story.OptionsOverParameters : Stacking.Story.Options;

    private static ChoiseRoot[] Layouts(Vector2 content, float alone, float together) =>
    [.. Enumerable.Range(1, MostOptions).Select(count =>
    {
        var scale = count == 1 ? alone : together;
        var layout = ChoiseRoot.Rows(count, columns: 2, (content + new Vector2(2 * SelectItem.Rim)) * scale + new Vector2(Theme.Gap));
        foreach (var (index, anchor) in layout.goAnchors.Index())
            anchor.Add(new TweenScale { To = new Vector2(scale), Duration = Theme.Smooth, Delay = index * Stagger, Curve = Curve.EaseOut });
        return layout;
    })];
}
