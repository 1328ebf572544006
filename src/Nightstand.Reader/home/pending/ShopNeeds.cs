/*
 * Adds the members that the shop uses to the home scene and its header, along with a component
 * that places nodes for the shop. Two namespaces share the file, which rules out the file-scoped
 * form, hence the disabled style rule.
 */
#pragma warning disable IDE0161
namespace Nightstand.Reader.Home
{
    partial class SceneHome
    {
        public static SceneHome? Instance { get; private set; }

        // TODO: the home scene.
        public static void DoSaleThumbnailsChangeAnimation() { }

        public void AddShopTweenTransform(List<Node> transforms) => throw new NotImplementedException();

        public Step TweenHomeShop(bool bShop) => throw new NotImplementedException();

        public Step OpenAchieveQuest() => throw new NotImplementedException();
    }

    // TODO: slide instead of jumping.
    public sealed class TweenHomeShop : Component
    {
        public enum TweenType { None, ActiveForStart, DeactiveForFinish }

        /// <summary>
        /// Puts all the nodes at x = 0 and the given y before it returns, so callers needn't wait
        /// for the move.
        /// </summary>
        public static TweenHomeShop Begin(Node node, List<Node> transforms, float duration, float y, TweenType type)
        {
            transforms.ForEach(each => each.At(0, y));
            return new TweenHomeShop { Enabled = false };
        }
    }
}

namespace Nightstand.Reader.Home_Anime
{
    partial class HomeHeaderAnime
    {
        public void SetupSaleInfo() => throw new NotImplementedException();
    }
}
