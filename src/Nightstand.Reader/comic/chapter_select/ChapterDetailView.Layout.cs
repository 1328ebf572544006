/*
 * Lays out the chapter list as a scrolling grid, with rows as high as one entry plus the tile gap;
 * Init later fills the grid and resets the scroll position.
 */
using Nightstand.Reader.Home_Anime;

namespace Nightstand.Reader.Comic.ChapterSelect;

partial class ChapterDetailView
{
    /// <summary>From under the series' words down to the footer.</summary>
    public const float ViewHeight = 560;

    public static readonly Template<ChapterDetailView> Template = new("ComicChapterList", self =>
    {
        self.grid = Kit.Grid(Theme.ContentWidth, ButtonListItem.Height + TabLayout.TileGap);
        self.scrollView = Kit.List(Screen.Width, ViewHeight, self.grid);
        self.scrollView.Padding = new Vector2(0, TabLayout.TileGap);
        return Kit.Group("", self.scrollView);
    });
}
