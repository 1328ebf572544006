/*
 * Gives callers the shop screen's entry points: opening on a page or at an item id, closing,
 * refreshing lists and badges, and story mode. The three state flags can be read from outside but
 * set only inside the class. OnExitFinished is a plain property, so assigning it replaces the
 * earlier callback.
 */
namespace Nightstand.Reader.Shop_Anime;

/// <summary>The shop screen.</summary>
public sealed class ShopMainAnime : UIBase
{
    public static Template<ShopMainAnime> Template => throw new NotImplementedException();

    public static ShopMainAnime? Instance { get; private set; }

    public bool IsOpen { get; private set; }

    public bool IsInRequest { get; private set; }

    public bool IsOutRequest { get; private set; }

    public Action? OnExitFinished { get; set; }

    public void Initialize(Home.SceneHome scene) => throw new NotImplementedException();

    public void OpenShop(ShopType page) => throw new NotImplementedException();

    public void OpenShop(int shop_item_id) => throw new NotImplementedException();

    public void CloseShop() => throw new NotImplementedException();

    public void UpdateAllItemsView() => throw new NotImplementedException();

    public void UpdateSaleBatches() => throw new NotImplementedException();

    public void SetStoryMode() => throw new NotImplementedException();
}
