/*
 * Lays out the chapter-end gate and switches its buttons, leaving every decision to a controller.
 * The template builds all variants at once, and ShowRestart and ShowContinue then leave one
 * visible per action through ShowOne. They return that button so the controller can attach its
 * listener to it. The fields are public because controllers also set the emblem, the try-again
 * button and the quit button directly.
 */
namespace Nightstand.Reader.Adv.Modal;

/// <summary>The gate at a chapter's end. Each way on has a button for every currency, of which the controller shows one.</summary>
public sealed class EndChapterView : UIBase
{
    public static readonly Template<EndChapterView> Template = new("Modal_EndChapter", self =>
    {
        self.spriteEmblem = Kit.Icon(Icons.Logo, 132);
        // Built ahead of the sheet because its price label comes out through an out variable,
        // which has to go into the array below.
        self.buttonTryagainDia = Priced(Kit.Primary, Icons.Diamond, out var tryAgainCost).Named("TryAgain");
        self.labelTryAgainCosts = [tryAgainCost];
        var sheet = Kit.SheetBox(
            Kit.Area(Theme.SheetInner, 150, Kit.Glow(260), self.spriteEmblem),
            self.labelTitle = Kit.Heading(),
            self.labelText1 = Kit.Body().Tint(Theme.Paper),
            self.labelText2 = Kit.Body(),
            Kit.Space(),
            self.buttonContinue = Kit.Primary(width: Theme.SheetInner).Named("Continue"),
            self.buttonContinueKey = Priced(Kit.Primary, Icons.Key, out self.labelContinueKeyCost).Named("Continue"),
            self.buttonContinueDia = Priced(Kit.Primary, Icons.Diamond, out self.labelContinueDiaCost).Named("Continue"),
            self.buttonTryagainDia,
            self.buttonRestartChapter = Kit.Secondary(width: Theme.SheetInner).Named("Restart"),
            self.buttonRestartChapterKey = Priced(Kit.Secondary, Icons.Key, out self.labelKeyCost).Named("Restart"),
            self.buttonRestartChapterDia = Priced(Kit.Secondary, Icons.Diamond, out self.labelDiaCost).Named("Restart"),
            self.buttonQuit = Kit.Link().Named("Quit"));
        // A solid backdrop the size of the screen, placed behind the sheet.
        var night = Kit.Shape("Night", new BoxArt(Theme.Night) { FillTo = Theme.Raised }, Screen.Width, Screen.Height).Solid();
        return self.goModal = Kit.Modal(night, sheet).EntersWhenShown();
    });

    public Label labelTitle = null!;
    public Label labelText1 = null!;
    public Label labelText2 = null!;
    public Label labelKeyCost = null!;
    public Label labelDiaCost = null!;
    public Label labelContinueKeyCost = null!;
    public Label labelContinueDiaCost = null!;
    public Button buttonRestartChapter = null!;
    public Button buttonRestartChapterKey = null!;
    public Button buttonRestartChapterDia = null!;
    public Button buttonContinue = null!;
    public Button buttonContinueKey = null!;
    public Button buttonContinueDia = null!;
    public Button buttonTryagainDia = null!;
    public Button buttonQuit = null!;
    /// <summary>
    /// An array, so a controller writes the price to each entry without knowing how many labels
    /// there are.
    /// </summary>
    public Label[] labelTryAgainCosts = [];
    public Node goModal = null!;
    public Sprite spriteEmblem = null!;

    /// <summary>
    /// Searches the tree on each call and includes hidden buttons, so clearing listeners or
    /// switching colliders also reaches the variants that are not shown.
    /// </summary>
    public List<Button> Buttons => Node.GetAllInChildren<Button>(includeInactive: true);

    /// <summary>For layouts: a wide button with a price after its words.</summary>
    public static Button Priced(Func<string?, float, float, Node?, Button> make, Art currency, out Label cost)
    {
        var tag = Kit.PriceTag(currency);
        cost = tag.Label;
        return make(null, Theme.SheetInner, Theme.ButtonHeight, tag);
    }

    public void SetTexts(string titleKey, string text1Key, string? text2Key = null)
    {
        labelTitle.Text = SceneAdv.GetLocalize(titleKey);
        labelText1.Text = SceneAdv.GetLocalize(text1Key);
        labelText2.Text = text2Key is null ? "" : SceneAdv.GetLocalize(text2Key);
        // Without a second key the label is both emptied and hidden, so text from an earlier call
        // cannot remain.
        SetActive(labelText2, text2Key is not null);
    }

    public Button ShowRestart(ChapterCost cost, string key) =>
        ShowOne(cost, key, buttonRestartChapter, (buttonRestartChapterKey, labelKeyCost), (buttonRestartChapterDia, labelDiaCost));

    public Button ShowContinue(ChapterCost cost, string key) =>
        ShowOne(cost, key, buttonContinue, (buttonContinueKey, labelContinueKeyCost), (buttonContinueDia, labelContinueDiaCost));

    /// <summary>
    /// Hides all three variants, for a gate with no way forward; a later ShowContinue brings one
    /// back.
    /// </summary>
    public void HideContinue() => Array.ForEach([buttonContinue, buttonContinueKey, buttonContinueDia], button => SetActive(button, false));

    private static Button ShowOne(
        ChapterCost cost, string key, Button free, (Button Button, Label Cost) keys, (Button Button, Label Cost) diamonds)
    {
        // Keys go before diamonds, and a cost of zero in both takes the plain button. Keys: 3
        // shows the key button, Diamonds: 5 the diamond button, and default the free one. A cost
        // holding both would show only its keys.
        var shown = cost.Keys > 0 ? keys.Button : cost.Diamonds > 0 ? diamonds.Button : free;
        (keys.Cost.Text, diamonds.Cost.Text) = ($"{cost.Keys}", $"{cost.Diamonds}");
        // Goes through all three, so a variant left visible by an earlier call with another cost
        // is hidden. Listeners are not touched here; the caller sets one on the returned button.
        foreach (var button in new[] { free, keys.Button, diamonds.Button })
        {
            button.SetText(SceneAdv.GetLocalize(key));
            SetActive(button, button == shown);
        }
        return shown;
    }
}
