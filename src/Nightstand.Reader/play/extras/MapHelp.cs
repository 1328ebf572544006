/*
 * Puts one picture in a sheet with a title and a close button. The caller gives Init the path, and
 * BookWindow handles the sound, the movement and the removal.
 */
namespace Nightstand.Reader.Home.Map;

/// <summary>Shows the picture in which a series explains its map.</summary>
public sealed class MapHelp : BookWindow
{
    /// <summary>
    /// The cover is not stored in screenCoverAnime, so BookWindow leaves no tween out.
    /// </summary>
    public static readonly Template<MapHelp> Template = new("MapHelp", self => Kit.Modal(
        Kit.Cover(),
        MapMain.WideSheet(
            Kit.Area(Theme.ContentWidth, 72,
                Kit.Heading("MAP_HELP_TITLE", 480),
                self.closeBtn = Kit.CloseButton().At(MapMain.HeaderButtonX, 0)),
            self.uiTexture = Kit.Picture(654, 640).Set(picture => picture.Fit = PictureFit.Contain))));

    private ButtonWidget closeBtn = null!;
    private PictureFrame uiTexture = null!;

    public override string ViewName => "マップヘルプ";

    public void Init(string? path) => uiTexture.Load(path);

    protected override Step _In()
    {
        SetButtonListener(closeBtn, OnClick_Close, bOneShot: true);
        return base._In();
    }
}
