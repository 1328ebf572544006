using Nightstand.Reader.Home_Anime;

namespace Nightstand.Reader.Common.Modal;

/// <summary>While enabled, keeps its node sharp on the modal layer and blurs all that is behind, earlier modals included.</summary>
public sealed class ModalBlur : Component
{
    private static readonly List<ModalBlur> list = [];

    /// <summary>The home header stays sharp and in front together with this modal, unless the earlier shop covers it.</summary>
    public bool bHeaderFront;

    public bool bChangeLastModalLayer = true;

    public static void Reset() => list.Clear();

    /// <summary>Sends the modal below the front one back into the blur.</summary>
    public static void ChangePrevLayerDefault()
    {
        if (list is not [.., var previous, var front])
            return;
        RenderLayer.ChangeLayer(previous, RenderLayer.Kind.Default);
        RenderLayer.ChangeLayer(front, RenderLayer.Kind.Modal);
    }

    protected override void OnEnable()
    {
        // The earlier modal first: this one may be its child.
        if (bChangeLastModalLayer)
            RenderLayer.ChangeLayer(list.LastOrDefault(), RenderLayer.Kind.Default);
        list.Add(this);
        ShowFrontModal();
    }

    protected override void OnDisable()
    {
        list.Remove(this);
        ShowFrontModal();
    }

    private static void ShowFrontModal()
    {
        var front = list.LastOrDefault();
        RenderLayer.ChangeLayer(front, RenderLayer.Kind.Modal);
        var isHeaderFront = front is { bHeaderFront: true } && !Shop.ShopMain.IsShown;
        HomeHeaderAnime.SetLayer(isHeaderFront ? RenderLayer.Kind.Modal : RenderLayer.Kind.Default);
        ScreenFilters.Blur.Instance.OrNull()?.Enabled = front is not null;
    }
}
