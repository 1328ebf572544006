/*
 * Shows a map in a frame that scrolls both ways. Init starts the load, and GrowToPicture sizes the
 * result.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Map;

/// <summary>The map's picture, which can be dragged about when it is larger than its frame.</summary>
public sealed class MapView : UIBase
{
    private const float FrameHeight = 430;

    public static readonly Template<MapView> Template = new("MapView", self => Kit.Area(Theme.ContentWidth, FrameHeight,
        self.scrView = Kit.List(Theme.ContentWidth, FrameHeight, self.uiTexture = Kit.Picture(Theme.ContentWidth, FrameHeight, radius: 0))
            .Set(view => view.Movement = ScrollMovement.Free)));

    private ScrollView scrView = null!;
    private PictureFrame uiTexture = null!;

    /// <summary>
    /// The entry with the lowest asc_order is shown; a null or empty list gives a null path.
    /// </summary>
    public void Init(OrderedImage[]? images) => uiTexture.Load(images?.MinBy(entry => entry.asc_order)?.image, onFinish: GrowToPicture);

    private void GrowToPicture()
    {
        if (uiTexture.Texture is not { } picture)
            return;
        // Each side takes the larger value, so a picture 300 high still fills the frame's 430.
        uiTexture.Size = Vector2.Max(uiTexture.Size, picture.Size);
        scrView.ResetPosition();
    }
}
