namespace Nightstand.Reader.Common.Loading;

/// <summary>A general loading screen: plain, the splash, or a book's picture.</summary>
public sealed partial class View : BehaviourBase
{
    private TextureWidget? textureBookImage;

    public Progress? Progress { get; private set; }

    public ClipPlayer? LogoAnime { get; private set; }

    public Picture? BookTexture => textureBookImage?.Texture;

    public void SetBookImage(Picture? texture) => textureBookImage?.Texture = texture;
}
