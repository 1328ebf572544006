namespace Nightstand.Reader;

partial class Kit
{
    /// <summary>A card as tall as its column of content, whose first piece reaches its top and sides.</summary>
    public static Stack PictureCard(params ReadOnlySpan<Node?> content) => Line(
        Shape("Card", new BoxArt(Theme.Panel, Theme.SheetCorner), 0, 0).Solid().With(content).With(Space(8)).Node,
        new Stack { Gap = Theme.Gap });

    /// <summary>A picture across the screen whose foot melts into the ink, so that words can stand on it.</summary>
    /// <param name="lift">How much of the foot is ink alone.</param>
    public static Widget ScreenArt(out PictureFrame picture, float height, float lift, float fadeHeight, Rect crop)
    {
        var foot = -height / 2;
        return Area(Screen.Width, height,
            picture = Picture(Screen.Width, height, radius: 0).Set(frame => frame.UvRect = crop),
            Fade(Screen.Width, fadeHeight, Theme.Ink).At(0, foot + lift + fadeHeight / 2),
            Box(Screen.Width, lift + 2).Tint(Theme.Ink).At(0, foot + lift / 2));
    }

    /// <summary>Melts the foot of a picture into the surface below it.</summary>
    public static Sprite Fade(float width, float height, Color surface) =>
        Shape("Fade", new BoxArt(surface.WithAlpha(0)) { FillTo = surface }, width, height);
}
