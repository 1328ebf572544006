using Nightstand.Reader.AssetBundles;

namespace Nightstand.Reader.UI;

/// <summary>Shows a packed picture, and scales a node so that the picture fills or fits the screen.</summary>
public class TextureExt : TextureWidget
{
    public TextureExtData? Data { get; private set; }

    public bool IsLoadFinished { get; private set; }

    public AssetBundleError AssetError { get; private set; }

    public bool IsError => AssetError != AssetBundleError.None;

    /// <summary>The screen's size as a multiple of the picture's, on each axis.</summary>
    private Vector2 ScreenRatio => Screen.Size / (Data is null ? Size : new Vector2(Data.TextureWidth, Data.TextureHeight));

    public void Set(TextureExtData? data)
    {
        Data = data;
        Texture = data?.Texture;
        AlphaTexture = data?.TextureAlpha;
        if (data is null)
            return;
        Node?.Position = new Vector2(data.X, data.Y);
        Size = new Vector2(data.TextureWidth, data.TextureHeight);
        UvRect = data.UvRect;
    }

    public Step SetFromAssetBundle(string bundleName, string assetName)
    {
        IsLoadFinished = false;
        var load = Manager.LoadAsset(bundleName, assetName, typeof(TextureExtData));
        yield return load;
        AssetError = load.Error;
        Set(load.GetAsset<TextureExtData>());
        IsLoadFinished = true;
    }

    public void FitToScreenHeight(Node node) => node.Scale = new Vector2(ScreenRatio.Y);

    public void FitToScreenWidth(Node node) => node.Scale = new Vector2(ScreenRatio.X);

    /// <summary>The whole picture shows.</summary>
    public void FitToScreenNearest(Node node) => node.Scale = new Vector2(Math.Min(ScreenRatio.X, ScreenRatio.Y));

    /// <summary>The picture covers the screen.</summary>
    public void FitToScreenFar(Node node) => node.Scale = new Vector2(Math.Max(ScreenRatio.X, ScreenRatio.Y));

    protected override void OnCreate()
    {
        if (Data is not null)
            Set(Data);
    }
}
