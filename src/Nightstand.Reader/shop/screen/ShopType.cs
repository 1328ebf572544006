namespace Nightstand.Reader.Shop_Anime;

/// <summary>A tab of the shop screen. The server numbers its tabs differently: see <see cref="Network.ShopType"/>.</summary>
public enum ShopType
{
    Special = 0,
    Dia = 1,
    Path = 2,
    Free = 3,
    None = 4,
}
