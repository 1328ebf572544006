/*
 * Shows a hint in a sheet whose single OK button is the closeBtn that StillModal arms, so Init has
 * only the text to set, on the label the template made.
 */
namespace Nightstand.Reader.Home.Album;

/// <summary>Tells how a still that cannot be bought is found.</summary>
public sealed class StillNotGetModal : StillModal
{
    public static readonly Template<StillNotGetModal> Template = new("Modal_StillNotGet", self => Kit.Sheet(
        Kit.Icon(Icons.Photo, 80).Tint(Theme.Muted),
        Kit.Heading("STILL_HINT_TITLE"),
        self.descLbl = Kit.Story(),
        Kit.ButtonRow(self.closeBtn = Kit.Primary("OK", Theme.SheetInner).AnswersBack())));

    private Label descLbl = null!;

    public override string ViewName => "スチル未獲得モーダル";

    public void Init(string desc) => descLbl.Text = desc;
}
