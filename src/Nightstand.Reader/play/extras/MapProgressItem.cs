/*
 * Shows how many of a set have been found, with a crown when it is complete. Create builds the
 * tile and Init fills in the numbers.
 */
using System.Globalization;

namespace Nightstand.Reader.Home.Map;

/// <summary>A count out of a total, crowned when nothing is missing.</summary>
public sealed class MapProgressItem : UIBase
{
    private static readonly Art Crown =
        new PathArt(48, 48, new PathShape("M7 37 4 13l12 10 8-15 8 15 12-10-3 24zM7 40h34v4H7z", Theme.Lamp));

    private Label text01 = null!;
    private Label text02 = null!;
    private Node crown = null!;

    /// <summary>
    /// The key names the template and is also the caption's text key.
    /// </summary>
    public static MapProgressItem Create(Art icon, string key) => new Template<MapProgressItem>(key, self => Kit.Tile(207, 184,
        Kit.Icon(icon).Tint(Theme.Muted).At(0, 52),
        Kit.Row(8, self.text01 = Kit.Strong().Tint(Theme.Lamp), Kit.Caption("MAP_OUT_OF"), self.text02 = Kit.Strong()).At(0, -6),
        Kit.Caption(key).At(0, -54),
        self.crown = Kit.Icon(Crown, 36).Named("Crown").At(72, 62).Hidden())).Instantiate();

    public void Init(int count, int total)
    {
        text01.Text = count.ToString("D2", CultureInfo.InvariantCulture);
        text02.Text = total.ToString("D2", CultureInfo.InvariantCulture);
        // 3 of 3 earns the crown, while 0 of 0 does not, since a book without such items has
        // nothing to complete.
        crown.IsActive = total > 0 && count >= total;
    }
}
