/*
 * Lays out a card of the monthly board and works out its colour. The template's builder assigns
 * the widgets that Init and Scratch use later, so a widget dropped here leaves its field null
 * there.
 */
namespace Nightstand.Reader.LoginBonus.Monthly;

partial class ListItemViewController
{
    public const int Columns = 5;

    private const float Width = Theme.SheetInner / Columns - 10;
    private const float Height = 124;

    /// <summary>
    /// Gives back the 10 taken off Width, so a column with its gap takes a fifth of the sheet's
    /// inner width.
    /// </summary>
    public static readonly Vector2 Pitch = new(Width + 10, Height + 10);

    public static readonly Template<ListItemViewController> Template = new("Card", self =>
    {
        self.goLosing = Kit.Icon(Icons.Fishbone, 64).Tint(Theme.Muted);
        self.anmLosing = self.goLosing.Node.Add(new ClipPlayer(Kit.Wobble("")));
        // Front and back fill the same area; Init decides which of them shows, and the winning
        // frame stays hidden until Scratch.
        var card = Kit.Area(Width, Height,
            self.front = Kit.Shape("Front", new BoxArt(Theme.Ink, Theme.Corner), Width, Height)
                .With(self.textureItem = Kit.ItemPicture(84), self.goLosing),
            self.goFrame = Kit.Tile(Width, Height,
                self.spriteFrame = Kit.Outline(Width, Height, Color.White),
                self.labelNumber = Kit.Subheading()).Named("Back"),
            self.goWin = Kit.Outline(Width, Height, Theme.Lamp).With(Kit.Sparks(Height)).Node.Hidden()).Node;
        self.button = card.Add(new ButtonWidget { ScalesOnPress = false, playSeId = Sound.Manager.DecideSE });
        self.anmScratch = card.Add(new ClipPlayer(Kit.CardTurn()));
        return card;
    });

    /// <summary>Each row has the colours of the one above, one place to the right.</summary>
    private static Color ColorAt(int index) => Theme.CardColors[(index % Columns - index / Columns + Columns) % Columns];
}
