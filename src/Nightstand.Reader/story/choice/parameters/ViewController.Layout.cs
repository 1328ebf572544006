using Nightstand.Reader.Adv.Data.Chapter;

namespace Nightstand.Reader.Adv.Parameter;

partial class ViewController
{
    public static readonly Template<ViewController> Template = new("Parameters", self =>
    {
        var slots = Enumerable.Range(0, DispParameter.DataNum).ToList();
        self.gauges = [.. slots.Select(slot => GaugeViewController.Layout(slot)
            .At(RightEdge - GaugeViewController.Width / 2, Top - slot * SlotStep))];

        // The second slot stands by the handle, and gives its place to the first when it is empty.
        int[] placesFromRight = [1, 0, 2];
        self.numbers = [.. slots.Select(slot => NumberViewController.Layout(slot)
            .At(RightEdge - NumberViewController.Width / 2 - placesFromRight[slot] * (NumberViewController.Width + Spacing), Top))];

        self.goGaugeAnime = Drawer("Gauges", self.gauges);
        self.goNumberAnime = Drawer("Numbers", self.numbers);

        // Only the handle takes taps: the room that the values take when they are in belongs to the story while they are out.
        var heart = Kit.Glass(NumberViewController.Height, NumberViewController.Height, Kit.Icon(Icons.Heart, 30).Tint(Theme.Rose));
        self.handle = Kit.Pressable("Scores", heart, Theme.Pill, reach: Theme.Gap).At(HandleX, Top);
        return Kit.Group("Parameters", self.goGaugeAnime, self.goNumberAnime, self.handle)
            .Add(new Panel { Depth = Stacking.Story.Parameters });
    });

    /// <summary>The row of the handle, which a chat's header leaves free at its right-hand end.</summary>
    public const float HandleY = 472;

    /// <summary>
    /// Where framed portraits stand, their tops reach the handle's row, so the handle stands at the foot of the screen, under the text
    /// window, which grows downwards; the gauges then stack upwards.
    /// </summary>
    private const float FootY = Screen.Height / -2 + Theme.Margin + NumberViewController.Height / 2;

    private const float SlotStep = NumberViewController.Height + Spacing;

    private const float Top = HandleY;
    private const float HandleX = 311;
    private const float Spacing = 8;
    private const float RightEdge = HandleX - NumberViewController.Height / 2 - Spacing;

    private static readonly NodeTemplate lineObj = new("Threshold", () => Kit.Box(4, 26, 2).Tint(Theme.Paper));

    private static Node Drawer(string name, IEnumerable<NumberViewController> views) =>
        Kit.Group(name, [.. views.Select(view => view.Node)]).Slides(2 * Theme.Gap, 0).Fades();
}
