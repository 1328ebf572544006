/*
 * Builds the tutorial page over the parameter panel and passes taps on. Template lays out the
 * dimming, the page and a touch area as large as the screen, then OnCreate fills in the text and
 * connects the taps. A tap does not close the view: ViewController.RunTutorial sets OnClick, waits
 * for it and destroys the node.
 */
namespace Nightstand.Reader.Adv.Parameter;

/// <summary>The one page that introduces the parameter panel.</summary>
public sealed class TutorialView : UIBase
{
    public static readonly Template<TutorialView> Template = new("ParameterTutorial", self =>
    {
        var page = Kit.SheetBox(self.labelText1 = Kit.Body().Tint(Theme.Paper), Kit.Caption("ADV_TAP_REQUEST").Tint(Theme.Lamp));
        self.transSet1 = Kit.Group("Page", page.Pivoted(Pivot.Top).At(0, 290)).EntersWhenShown();
        self.eventListener1 = Kit.Area(Screen.Width, Screen.Height).Named("Tutorial").Node.Add<TouchListener>();

        // The dimming lies under the panel that it explains; the taps are taken above the menu.
        var dim = Kit.Shape("Dim", new BoxArt(Theme.Scrim), Screen.Width, Screen.Height).Set(shape => shape.Depth = -1);
        var front = Kit.Group("Front", self.transSet1, self.eventListener1).Add(new Panel { Depth = Stacking.Story.Modals });
        return Kit.Group("Tutorial", dim, front);
    });

    private Node transSet1 = null!;
    private TouchListener eventListener1 = null!;
    private Label labelText1 = null!;

    public Action? OnClick { get; set; }

    protected override void OnCreate()
    {
        labelText1.Text = SceneAdv.GetLocalize("TUTORIAL_PARAM_TEXT");
        // OnClick is read at the moment of the tap, so a handler set after creation still works,
        // and a tap with none set does nothing.
        eventListener1.Clicked = () => OnClick?.Invoke();
    }
}
