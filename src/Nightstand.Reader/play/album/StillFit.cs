namespace Nightstand.Reader.Home.Album;

/// <summary>Sizes a still to show whole within a box, in whole units.</summary>
public static class StillFit
{
    /// <summary>A vertical still takes the box's height and a horizontal one its width, if the other side then fits.</summary>
    public static Vector2 Within(Vector2 box, Vector2 picture, ViewType viewType)
    {
        var fullHeight = Vector2.Round(new Vector2(box.Y * picture.X / picture.Y, box.Y));
        var fullWidth = Vector2.Round(new Vector2(box.X, box.X * picture.Y / picture.X));
        var takesHeight = viewType == ViewType.Vertical ? fullHeight.X < box.X : fullWidth.Y >= box.Y;
        return takesHeight ? fullHeight : fullWidth;
    }
}
