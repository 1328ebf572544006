/*
 * Fills a sheet with a title and a description and tells its opener when it has closed. Init
 * supplies the texts and the callback; OnOpening ties closing to the button, and OnClosed runs the
 * callback, through which the detail view arms its profile button again.
 */
using Nightstand.Reader.Home.Modal;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>A few words about a book's character.</summary>
public sealed class CharacterProfileModal : StandardModal
{
    public static readonly Template<CharacterProfileModal> Template = new("Modal_CharacterProfile", self => Kit.Sheet(
        self.titleLbl = Kit.Subheading(width: Theme.SheetInner),
        self.descLbl = Kit.Body(),
        self.closeBtn = Kit.Secondary("SERIES_CLOSE").AnswersBack()));

    private Label titleLbl = null!, descLbl = null!;
    private Button closeBtn = null!;
    private Action? onFinishedEvent;

    public override string ViewName => "キャラプロフィールモーダル";

    public void Init(string title, string desc, Action? exitEvent) =>
        (titleLbl.Text, descLbl.Text, onFinishedEvent) = (title, desc, exitEvent);

    protected override void OnOpening() => CloseOn(closeBtn);

    protected override void OnClosed() => onFinishedEvent?.Invoke();
}
