namespace Nightstand.Reader.Home.Controller;

/// <summary>The measures of the screen that the bookshelf home lays itself out by.</summary>
public static class ScreenShape
{
    /// <summary>The bands of height over width, from the squarest screen to the tallest.</summary>
    public enum Band
    {
        UpTo1_35,
        UpTo1_5,
        UpTo1_6,
        Above1_6,
    }

    public static float Ratio =>
        Screen.PixelWidth > 0 ? (float)Screen.PixelHeight / Screen.PixelWidth : (float)Screen.Height / Screen.Width;

    public static Band Current => BandOf(Ratio);

    /// <summary>In design units, rounded; in pixels before the scene has its root.</summary>
    public static float Width => UI.Root.Current is { } root ? MathF.Round(root.GetActualScreenSize().X) : Screen.PixelWidth;

    public static Band BandOf(float ratio) => ratio switch
    {
        <= 1.35f => Band.UpTo1_35,
        <= 1.5f => Band.UpTo1_5,
        <= 1.6f => Band.UpTo1_6,
        _ => Band.Above1_6,
    };

    /// <summary>As many columns as the width holds, never fewer than the grid has; a cell without width adds none.</summary>
    public static int ColumnsFor(float width, float cellWidth, int columns)
    {
        if (cellWidth <= 0)
            return columns;
        while (width >= (columns + 1) * cellWidth)
            columns++;
        return columns;
    }
}
