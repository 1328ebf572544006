/*
 * Shows one issued code until the reader closes it by OK, the cover or the back key. The caller
 * sets the code with SetPassword before it waits on Show.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Shows a transfer code, which the app keeps nowhere else.</summary>
public sealed class PasswordDisplayModal : StandardModal
{
    /// <summary>
    /// Markup is off for the code's label, so a code is shown character by character: "[b]" would
    /// stay three visible characters.
    /// </summary>
    public static readonly Template<PasswordDisplayModal> Template = new("Modal_PasswordDisplay", self => Kit.Sheet(out self.mFadeObj,
        Takeover.Heading("MODAL_TITLE_0415"),
        Kit.Body("MODAL_MSG_0415"),
        Kit.Tile(Theme.SheetInner, 164,
            Kit.Caption("MODDAL_MSG_0415_2").At(0, 44),
            self.mPasswordLbl = Kit.Title().Named("Code").Tint(Theme.Lamp).At(0, -20)
                .Set(code => (code.Font, code.IsMarkupEnabled) = (Fonts.UiSansSemiBold, false))),
        Kit.ButtonRow(self.buttonOk = Kit.Primary("OK", Theme.SheetInner))));

    private Label mPasswordLbl = null!;
    private Button buttonOk = null!;
    private ButtonWidget mFadeObj = null!;

    public override string ViewName => "データ引継ぎパスワード確認モーダル";

    public void SetPassword(string password) => mPasswordLbl.Text = password;

    public void BackButtonEvent() => Close();

    protected override void OnOpening() => CloseOn(buttonOk, mFadeObj);

    protected override void Update()
    {
        // No button of this sheet is marked with AnswersBack, so the back key is polled here.
        if (Pointer.WasBackPressed)
            BackButtonEvent();
    }
}
