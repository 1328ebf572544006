namespace Nightstand.Reader;

/// <summary>One page of the strip.</summary>
public sealed class PagePanel : BehaviourBase
{
    // TODO: the page's content and its placeholder picture.
    public static readonly Template<PagePanel> Template = new("PagePanel", _ => throw new NotImplementedException());

    public TextureWidget? PageTexture { get; private set; }

    /// <summary>1-based.</summary>
    public int Page { get; private set; }

    public void Init(ScrollView scrollView, int page) => throw new NotImplementedException();
}
