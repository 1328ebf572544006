/*
 * Lays out the restart sheet and sets the fields that the rest of the class works with. Title and
 * KeyPrice run while the template is being built and set the title fixer, cost label and key
 * effect on the way.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

partial class RestartModal
{
    /// <summary>
    /// The two chapter buttons stand in for each other: the key one starts hidden, and
    /// SetKeyButtonActive shows one or the other.
    /// </summary>
    public static readonly Template<RestartModal> Template = new("Modal_Restart", self => Kit.Sheet(out self.mFadeButton,
        self.Title(),
        self.mTextLbl = Kit.Body(),
        self.buttonRestartChapter = Kit.Primary(width: Theme.SheetInner).Named("RestartChapter"),
        self.buttonRestartChapterKey = Kit.Primary(width: Theme.SheetInner, trailing: self.KeyPrice()).Named("RestartForKeys").Hidden(),
        self.buttonRestartBook = Kit.Secondary("BUT_RESTART_BOOK", Theme.SheetInner),
        self.buttonCancel = Kit.Link("CANCEL").AnswersBack()));

    private readonly TitleFixer fixer = new();
    private Button buttonRestartChapter = null!, buttonRestartChapterKey = null!, buttonRestartBook = null!, buttonCancel = null!;
    private ButtonWidget mFadeButton = null!;
    private Label mTextLbl = null!, mKeyCostLbl = null!;
    private UseItemIconAnimation keyEffect = null!;

    private Label Title()
    {
        var (title, plate) = (Kit.Heading("MODAL_TITLE_0302"), TitleFixer.Plate());
        fixer.Init(title, plate);
        return title.With(plate);
    }

    private Chip KeyPrice()
    {
        // The effect sits on the price's own node, inside the key button, so SpendKeys can tell
        // from it whether the price is on show.
        var price = Kit.PriceTag(Icons.Key);
        (mKeyCostLbl, keyEffect) = (price.Label, price.Node.Add<UseItemIconAnimation>());
        return price;
    }
}
