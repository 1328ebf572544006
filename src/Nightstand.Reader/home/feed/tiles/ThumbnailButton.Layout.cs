/*
 * Builds the face of a tile and defines the clip that plays while its contents are swapped.
 * LiftingTile calls BuildFace when the tile first comes near the view, and then Fill; until then
 * the labels, the picture and the button are unset. The Change node carries both the turning clip
 * and the listener for its event. It lies inside the node that the lift scales, so the two
 * animations do not overwrite each other's scale.
 */
namespace Nightstand.Reader.Home_Anime;

partial class ThumbnailButton
{
    private const float TitleInset = 22;
    private const float ShadeHeight = 230;

    /// <summary>A tile narrower than this shrinks its sale badge and countdown.</summary>
    private const float SaleRowRoom = 310;

    /// <summary>The tile turns edge-on, changes, and turns back.</summary>
    private static readonly AnimationClip ChangeClip = new AnimationClip("SaleThumbnail_Change")
        .Track("", static (node, width) => node.Scale = new Vector2(width, 1), (0, 1), (Theme.Smooth, 0), (2 * Theme.Smooth, 1))
        .Event(Theme.Smooth, nameof(ThumbnailChangeListener.OnChangeThumbnail));

    protected override Node BuildFace()
    {
        // The whole face is measured from the frame at this moment, so the frame needs its size
        // before the tile comes near.
        var size = Frame.Size;
        var textWidth = size.X - 2 * TitleInset;
        var timer = Kit.PriceTag(Icons.Clock);
        timer.Icon!.Tint(Theme.Rose);
        saleTimeLbl = timer.Label;

        titleLbl = (size.X < Theme.ContentWidth ? Kit.Subheading(null, textWidth) : Kit.Title(null, textWidth)).AlignLeft();
        subTitleLbl = Kit.Caption(null, textWidth).Tint(Theme.Paper.WithAlpha(0.8f)).AlignLeft();
        titleLbl.MaxLines = subTitleLbl.MaxLines = 2;

        bookBtn = Kit.Pressable("Thumbnail", Kit.Area(size.X, size.Y,
            bookThumbnailTex = Kit.Picture(size.X, size.Y),
            // A hair larger than the picture, whose smoothed corners would otherwise show as a bright rim.
            Kit.Shade(size.X + 2, ShadeHeight).Pin(Pivot.Bottom, size, 0, -1),
            Kit.Column(0, titleLbl, subTitleLbl).AlignStart().Pin(Pivot.BottomLeft, size, TitleInset, TitleInset - 4),
            badges = TileBadges.ForSeries(size),
            batchSaleObj = Kit.Row(8, Kit.Badge("THUMBNAIL_SALE", Theme.Rose), timer).Pin(Pivot.TopLeft, size, 14, 14).Node));
        // Shrinks but never enlarges: a tile 248 wide gives a scale of 0.8, and one of 310 or more
        // gives 1.
        batchSaleObj.Scale = new Vector2(Math.Min(1, size.X / SaleRowRoom));
        SetButtonListener(bookBtn, OnClick_Thumbnail);

        var turning = Kit.Group("Change", bookBtn);
        // Receives the clip's event at Theme.Smooth, just when the width is 0, so that the new
        // contents are filled in while the face cannot be seen.
        turning.Add(new ThumbnailChangeListener { ChangeThumbnailEvent = OnChangeThumbnail });
        return (changeAnimation = turning.Add(new ClipPlayer(ChangeClip))).Node;
    }
}
