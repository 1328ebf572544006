namespace Nightstand.Reader.Shop_Anime;

/// <summary>A page of the shop.</summary>
public enum ShopType
{
    Special, Dia, Path, Free
}
