/*
 * Shows one of two hidden frames, a tall one and a wide one, depending on the bought picture. Init
 * starts the load, and the modal can open before it ends. ShowPicture then receives the result,
 * fills the frame that matches the orientation and makes it visible.
 */
namespace Nightstand.Reader.Home.Album;

/// <summary>Shows the still that the reader has just bought.</summary>
public sealed class StillGetModal : StillModal
{
    public static readonly Template<StillGetModal> Template = new("Modal_StillGet", self => Kit.Sheet(
        Kit.Heading("STILL_GET_MODAL_TITLE"),
        Kit.Area(Theme.SheetInner, 440,
            Kit.Glow(600),
            self.stillVTex = Kit.Picture(330, 440).Named("Tall").Hidden(),
            self.stillHTex = Kit.Picture(Theme.SheetInner, 315).Named("Wide").Hidden()),
        Kit.Body("STILL_GET_MODAL_DESC"),
        Kit.ButtonRow(self.closeBtn = Kit.Primary("OK", Theme.SheetInner).AnswersBack())));

    private PictureFrame stillVTex = null!;
    private PictureFrame stillHTex = null!;

    public override string ViewName => "スチル購入後モーダル";

    public void Init(string image) => GeneralImage.Manager.Load(image, ShowPicture, highPriority: true);

    public void OnClick_Get() => OnClick_Close();

    private void ShowPicture(Picture? picture)
    {
        // A load can end without a picture, or after the modal is gone. Both frames then stay
        // hidden.
        if (picture is null || IsDestroyed)
            return;
        var frame = picture.IsVertical() ? stillVTex : stillHTex;
        (frame.Texture, frame.Node.IsActive) = (picture, true);
    }
}
