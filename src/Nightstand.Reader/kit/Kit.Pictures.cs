namespace Nightstand.Reader;

partial class Kit
{
    /// <summary>A card as tall as its column of content, whose first piece reaches its top and sides.</summary>
    public static Stack PictureCard(params ReadOnlySpan<Node?> content) => Line(
        Shape("Card", new BoxArt(Theme.Panel, Theme.SheetCorner), 0, 0).Solid().With(content).With(Space(8)).Node,
        new Stack { Gap = Theme.Gap });

    /// <summary>Melts the foot of a picture into the surface below it.</summary>
    public static Sprite Fade(float width, float height, Color surface) =>
        Shape("Fade", new BoxArt(surface.WithAlpha(0)) { FillTo = surface }, width, height);
}
