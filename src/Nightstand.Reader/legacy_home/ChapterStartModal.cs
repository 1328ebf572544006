namespace Nightstand.Reader.Home.Modal;

// TODO: the modal's content and template; so far there is only what the home needs in order to dismiss it.

/// <summary>Starts a chapter from the bookshelf home.</summary>
public sealed class ChapterStartModal : StandardModal
{
    private static ChapterStartModal? _instance;

    public static ChapterStartModal? Instance => _instance.OrNull();

    /// <summary>Opens the shop for a reader who is short of keys or diamonds.</summary>
    public static Action<Shop_Anime.ShopType>? OpenShopEvent { private get; set; }

    public override string ViewName => "章開始モーダル";

    protected override void OnCreate() => _instance = this;
}
