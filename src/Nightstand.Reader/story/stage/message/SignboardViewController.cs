/*
 * Shows one caption and then removes itself. The template puts the label between two short rules
 * on a board that waits off to the left; Init fills in the text, and the start step places the
 * inline images, slides the board in, holds it and slides it out to the right. The text has to be
 * in before that step begins, since the images are placed against the label.
 */
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Adv;

/// <summary>A caption of place or time, which slides in, stays a moment and slides out.</summary>
public sealed class SignboardViewController : UIBase
{
    private const float StayTime = 2;
    private const float Y = 400;

    public static readonly Template<SignboardViewController> Template = new("Signboard", self =>
    {
        self.label = Kit.Subheading().Set(label => label.MaxWidth = Theme.SheetInner);
        self.generalImageManager = self.label.Node.Add<GeneralImageManager>();

        var board = StorySkin.Sprite(BuiltInSkin.Signboard, default).With(Rule(), self.label, Rule()).At(-Screen.Width, Y).Node;
        board.Add(new Stack { IsHorizontal = true, Gap = Theme.Gap, Padding = new Vector2(Theme.Margin) });
        // Starts from where At has put the board, a full screen width to the left, so nothing
        // jumps when the slide begins.
        board.Motion<TweenPosition, Vector2>(TweenType.In, board.Position, new Vector2(0, Y));
        board.Motion<TweenPosition, Vector2>(TweenType.Out, new Vector2(0, Y), new Vector2(Screen.Width, Y)).Curve = Curve.EaseIn;
        return Kit.Group("Signboard", board).Add(new Panel { Depth = Stacking.Story.Signboard });

        static Sprite Rule() => Kit.Box(24, 3).Tint(Theme.Lamp);
    });

    private Label label = null!;
    private GeneralImageManager generalImageManager = null!;

    /// <summary>Set to make it leave early.</summary>
    public bool IsOut { get; set; }

    public void Init(string text) => SetText(label, text.Replace(@"\n", "\n"));

    protected override Step OnStartStep()
    {
        generalImageManager.SetImagePos();
        yield return generalImageManager.CreateGeneralImages(bActive: true, bHighPriority: false);
        yield return Pace.Play(AllTweens, TweenType.In);

        var stay = Pace.Hold(StayTime);
        // IsOut shortens only this wait: set during the slide in, it is noticed once the board has
        // arrived, and the slide out still plays.
        yield return Wait.Until(() => IsOut || stay.IsDone);
        yield return Pace.Play(AllTweens, TweenType.Out);
        Node.Destroy();
    }
}
