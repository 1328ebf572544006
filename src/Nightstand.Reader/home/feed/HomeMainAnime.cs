using Nightstand.Reader.Home;

namespace Nightstand.Reader.Home_Anime;

/// <summary>The feed tab, which also holds the windows that open over the home.</summary>
public sealed partial class HomeMainAnime : UIBase
{
    public static readonly Template<HomeMainAnime> Template = new("HomeMain", self => Kit.Group("",
        self.characterSelectViewObj = Kit.Group("Windows").Set(node => node.Add(new Panel { Depth = 10 }))));

    private Node characterSelectViewObj = null!;

    public Node characterSelectViewAttachTrans => characterSelectViewObj;

    // TODO: the list.
    public Step Initialize(SceneHome? scene) { yield break; }

    public Step ResetList() { yield break; }

    public void DoSaleThumbnailsChange() { }

    public void UpdateThumbnailsBatch(int seriesId) { }
}
