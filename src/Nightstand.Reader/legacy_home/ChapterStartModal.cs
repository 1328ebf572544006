namespace Nightstand.Reader.Home.Modal;

/// <summary>Starts a chapter from the bookshelf home.</summary>
/// <remarks>
/// No screen opens the bookshelf home any more, so nothing creates this modal; the live home only dismisses one when it changes tab,
/// and clears the shop action when it unloads.
/// </remarks>
public sealed class ChapterStartModal : StandardModal
{
    private static ChapterStartModal? _instance;

    public static ChapterStartModal? Instance => _instance.OrNull();

    /// <summary>Opens the shop for a reader who is short of keys or diamonds.</summary>
    public static Action<Shop_Anime.ShopType>? OpenShopEvent { private get; set; }

    public override string ViewName => "章開始モーダル";

    protected override void OnCreate() => _instance = this;
}
