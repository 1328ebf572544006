/*
 * Shows a page of text over the story and removes it after one tap. The owner calls Init, then
 * runs Open, which loads the inline images, plays the page in, waits for the tap, plays it out and
 * destroys the node; the step ending means the page is gone. ChoiceTutorial adds two rows with an
 * icon, hidden until SetSubText gives them text.
 */
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>One page of a tutorial over the story, which a tap anywhere closes.</summary>
public class Tutorial : UIBase
{
    private protected Label labelTitle = null!;
    private protected Label labelText = null!;

    public void Init(string title, string text)
    {
        SetText(labelTitle, title);
        SetText(labelText, text.Replace(@"\n", "\n"));
    }

    public Step Open()
    {
        // Needs the texts from Init, as the images are placed by them. Select is lazy, so the
        // second label gets its manager only after the first one's images have been created.
        foreach (var images in new[] { labelTitle, labelText }.Select(label => label.Node.Add<GeneralImageManager>()))
        {
            images.SetImagePos();
            yield return images.CreateGeneralImages(bActive: true, bHighPriority: false);
        }

        var cover = Node.GetInChildren<ButtonWidget>()!;
        yield return PlayTweensAndWait(AllTweens, TweenType.In);

        // Only now does the cover listen, and the sheet lets taps through to it.
        Node.GetAllInChildren<TouchArea>().ForEach(area => area.Enabled = area.Node == cover.Node);
        var isTapped = false;
        // Attached after the page has come in, so a tap made during the entrance does not close it
        // unread.
        SetButtonListener(cover, () => isTapped = true);
        yield return Wait.Until(() => isTapped);

        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        Node.Destroy();
    }
}

/// <summary>A tutorial page that can also explain the marks on an option.</summary>
public sealed class ChoiceTutorial : Tutorial
{
    public static readonly Template<ChoiceTutorial> Template = new("Modal_ChoiceTutorial", self => Kit.Sheet(
        self.labelTitle = Kit.Heading(),
        self.labelText = Kit.Body().Tint(Theme.Paper),
        Legend(Icons.Photo, out self.labelText2),
        Legend(Icons.Heart, out self.labelText3),
        Kit.Caption("ADV_TAP_REQUEST").Tint(Theme.Lamp)));

    private Label labelText2 = null!;
    private Label labelText3 = null!;

    public void SetSubText(string stillText, string parameterText)
    {
        foreach (var (label, text) in new[] { (labelText2, stillText), (labelText3, parameterText) })
        {
            SetText(label, text);
            // The whole row goes with its text, so an empty string leaves no lone icon behind.
            SetActive(label.Node.Parent, text != "");
        }
    }

    /// <summary>
    /// The row may still be hidden, hence includeInactive. Only the hue is taken over: a colour
    /// with alpha 0 still gives a solid icon.
    /// </summary>
    public void SetParameterColor(Color color) =>
        labelText3.Node.Parent!.GetInChildren<Sprite>(includeInactive: true)!.Color = color.WithAlpha(1);

    /// <summary>
    /// The label gives up 96 units of the width: 48 for the icon, the rest towards the gap.
    /// </summary>
    private static Stack Legend(Art icon, out Label label) =>
        Kit.Row(Theme.Gap, Kit.Icon(icon, 48).Tint(Theme.Rose), label = Kit.Body(width: Theme.SheetInner - 96).AlignLeft()).Hidden();
}
