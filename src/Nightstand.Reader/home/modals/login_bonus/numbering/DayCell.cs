/*
 * Draws one day of a numbered calendar. The row creates a cell for each of its days and calls Init
 * once, which sets the number, picture, count and signs. A day cleared earlier gets its stamp
 * there, while today's is left for the row's Check to land.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Numbering;

/// <summary>One day of a numbered calendar. The first and the last day carry a little sign.</summary>
public sealed class DayCell : UIBase
{
    /// <summary>
    /// Eight less than the grid's pitch, which leaves a gap of 8 between neighbours.
    /// </summary>
    private const float Width = ListItemViewController.CellWidth - 8;
    private const float Height = ListItemViewController.LineHeight - 8;

    public static readonly Template<DayCell> Template = new("Day", self => Kit.Tile(Width, Height,
        self.highlight = Kit.Outline(Width, Height, Theme.Lamp),
        self.textureItem = Kit.ItemPicture(62).At(0, 2),
        self.dayLabel = Kit.Caption().AlignLeft().At(12 - Width / 2, Height / 2 - 20),
        self.numLabel = Kit.Strong().AlignRight().At(Width / 2 - 12, 20 - Height / 2),
        self.startSign = Sign(Icons.Play),
        self.endSign = Sign(Icons.Flag),
        self.Stamp = Stamp.Create(56)).Node);

    private Sprite highlight = null!;
    private PictureFrame textureItem = null!;
    private Label dayLabel = null!;
    private Label numLabel = null!;
    private Sprite startSign = null!;
    private Sprite endSign = null!;

    public Stamp Stamp { get; private set; } = null!;

    public void Init(int number, InfoGetNoticeLoginBonus.Days day, bool isToday, bool isLast)
    {
        dayLabel.Text = $"{number}";
        day.GetPicturedReward().ShowOnCard(textureItem);
        // Only the first item counts: items of 3 and 5 show "3". A day without items shows "1" if
        // it brings a still, and otherwise nothing.
        numLabel.Text = day.item is [var first, ..] ? $"{first.count}" : day.still_id > 0 ? "1" : "";
        // Both signs sit in the same corner, so in a calendar of one day the end sign wins.
        SetActive(startSign, number == 1 && !isLast);
        SetActive(endSign, isLast);
        SetActive(highlight, day.extra_flag == 1);
        if (day.is_clear == 1 && !isToday)
            Stamp.Show();
    }

    private static Sprite Sign(Art icon) => Kit.Icon(icon, 22).Tint(Theme.Lamp).At(Width / 2 - 20, Height / 2 - 20);
}
