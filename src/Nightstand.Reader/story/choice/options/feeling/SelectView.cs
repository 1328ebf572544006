/*
 * Lays out the tray of a feeling choice, with a layout made in advance for each count from one to
 * five. The controller's Init lets ChoiseRoot.Fill show the layout that fits the number of
 * options, then calls Place to keep the block clear of the message. The controller also looks up
 * the slide tweens of goChoiseButton by their group, to wait for the entrance and to play the
 * exit.
 */
using Nightstand.Reader.Adv.Select.Image;

namespace Nightstand.Reader.Adv.Select.Feeling;

/// <summary>A tray of up to five feelings.</summary>
public sealed class SelectView : ChoiceView
{
    public static readonly Template<SelectView> NovelTemplate = new("SelectFeeling_Novel", self => self.Layout(Theme.Corner));
    public static readonly Template<SelectView> AnimeTemplate = new("SelectFeeling_Anime", self => self.Layout(Theme.SheetCorner));

    private const int MostOptions = 5;
    private const float TrayHeight = SelectItem.Height + 2 * Spacing;
    private const float WidestPitch = 168;

    public ChoiseRoot[] choiseRoot = [];
    public Node goChoiseButton = null!;

    private Widget block = null!;

    public void Place(Main main) => KeepClearOfMessage(block, main);

    private static ChoiseRoot Tray(int count, float corner)
    {
        // Places stand 168 apart, or closer when that many would not fit. The tray, at count *
        // pitch + 2 * Spacing, is therefore never wider than the content.
        var pitch = Math.Min(WidestPitch, (Theme.ContentWidth - 2 * Spacing) / count);
        // As many columns as places gives a single row.
        var layout = ChoiseRoot.Rows(count, count, new Vector2(pitch));
        var tray = ChoiceSkin.Surface(count * pitch + 2 * Spacing, TrayHeight, corner).Set(surface => surface.Depth = -1);
        return layout.With(tray);
    }

    private Node Layout(float corner)
    {
        // The order matters: Fill shows the layout whose index + 1 equals the number of options,
        // so the one for three must stand at index 2.
        choiseRoot = [.. Enumerable.Range(1, MostOptions).Select(count => Tray(count, corner))];
        goChoiseButton = Kit.Group("Feelings", [.. choiseRoot.Select(layout => layout.Node)]).Slides(Screen.Width, 0).EntersWhenShown();

        // Long enough for the picked face to be seen swelling.
        goChoiseButton.GetAll<TweenPosition>().Find(tween => tween.Group == TweenType.Out)!.Delay = Theme.Smooth;
        return Front(block = Kit.Area(Theme.ContentWidth, TrayHeight, goChoiseButton));
    }
}
