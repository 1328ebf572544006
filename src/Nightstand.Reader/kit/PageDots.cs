namespace Nightstand.Reader;

/// <summary>Shows which of several pages is in view. A single page needs no dots.</summary>
public sealed class PageDots : Component
{
    private const float DotSize = 12;
    private const float CurrentWidth = 32;

    public void Show(int current, int count)
    {
        while (Node.Children.Count < count)
            Node.With(Kit.Box(DotSize, DotSize, Theme.Pill));
        foreach (var (index, dot) in Node.Children.Index())
        {
            dot.IsActive = index < count && count > 1;
            dot.Get<Sprite>()!.Sized(index == current ? CurrentWidth : DotSize, DotSize).Tint(index == current ? Theme.Lamp : Theme.Line);
        }
    }
}
