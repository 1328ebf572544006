/*
 * Remembers the count given to CreatePageDot, so that SetPage can redraw from an index alone;
 * before the first CreatePageDot, and after ClearAllPageDot, that count is 0.
 */
namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>The dots under the carousel, one for each banner.</summary>
public sealed class PageDotView : UIBase
{
    public static readonly Template<PageDotView> Template = new("PageDots", self => (self.dots = Kit.PageDots()).Node);

    private PageDots dots = null!;
    private int count;

    public void CreatePageDot(int count) => dots.Show(0, this.count = count);

    public void SetPage(int index) => dots.Show(index, count);

    public void ClearAllPageDot() => CreatePageDot(0);
}
