/*
 * Builds a tappable card for one comic: a picture with the title under it. The template creates
 * the nodes once, Init then fills them from a series, and a press hands that same series to
 * OnSelect. Until Init has run there is no series, and a press does nothing.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic.Modal;

/// <summary>Another comic, offered at the end of a chapter.</summary>
public sealed class ComicEndRecommendListItem : UIBase
{
    public const float Width = 240;
    public const float Height = 300;

    private const float PictureSize = 200;
    private const float TitleGap = 16;

    public static readonly Template<ComicEndRecommendListItem> Template = new("ComicEndRecommend", self =>
    {
        // With these sizes the picture's centre is at y = 50 and its lower edge at 50 - 100 = -50;
        // the title hangs from -66, which is TitleGap below it.
        var face = Kit.Area(Width, Height,
            (self.textureBook = Kit.Picture(PictureSize, PictureSize)).At(0, (Height - PictureSize) / 2),
            (self.labelBookTitle = Kit.Strong(width: Width).Lines(2, shrink: true).Tint(Theme.Paper).Pivoted(Pivot.Top))
                .At(0, (PictureSize - Height) / 2 - TitleGap));
        var button = Kit.Pressable("Recommend", face);
        button.SetButtonListener(self.OnClick);
        return button.Node;
    });

    private PictureFrame textureBook = null!;
    private Label labelBookTitle = null!;
    private InfoGetMetaData.Series? series;

    public Action<InfoGetMetaData.Series>? OnSelect { get; set; }

    public void Init(InfoGetMetaData.Series series)
    {
        this.series = series;
        labelBookTitle.Text = series.name;
        SetThumbnail();
    }

    /// <summary>One of the series' pictures at random; without any, the frame keeps its placeholder.</summary>
    public void SetThumbnail()
    {
        // A missing series or thumbnail list becomes an empty array, and entries without an image
        // name are dropped, so a random index is drawn only from usable names.
        string[] images = [.. (series?.thumbnail ?? []).Select(entry => entry.image).Where(image => image.Length > 0)];
        if (images.Length > 0)
            textureBook.Load(images[Dice.Range(0, images.Length)]);
    }

    public void OnClick()
    {
        if (series is not null)
            OnSelect?.Invoke(series);
    }
}
