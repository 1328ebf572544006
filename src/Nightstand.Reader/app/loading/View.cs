namespace Nightstand.Reader.Common.Loading;

/// <summary>A general loading screen: plain, the splash, or a book's picture.</summary>
public sealed partial class View : BehaviourBase
{
    private TextureWidget? textureBookImage;

    public Progress? Progress { get; private set; }

    public ClipPlayer? LogoAnime { get; private set; }

    public Picture? BookTexture => textureBookImage?.Texture;

    /// <summary>The black screen of a short wait, rather than the splash or a book's picture.</summary>
    public bool IsPlain => Progress is null;

    public void SetBookImage(Picture? texture) => textureBookImage?.Texture = texture;
}
