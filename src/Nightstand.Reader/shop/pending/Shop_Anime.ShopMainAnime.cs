namespace Nightstand.Reader.Shop_Anime;

/// <summary>The shop screen.</summary>
public sealed class ShopMainAnime : UIBase
{
    public static Template<ShopMainAnime> Template => throw new NotImplementedException();

    public Action? OnExitFinished { get; set; }

    public void OpenShop(ShopType page) => throw new NotImplementedException();

    public void SetStoryMode() => throw new NotImplementedException();
}
