namespace Nightstand.Reader.Home.Modal;

/// <summary>Asks a newcomer to accept the terms or the privacy policy; the button works only while the box is ticked.</summary>
public sealed class NewUserConsentModal : LongTextModal
{
    public static readonly Template<NewUserConsentModal> Template = new("Modal_NewUserConsent", self => Kit.Sheet(
        self.Title(),
        self.TextArea(700),
        Kit.Divider(),
        self.checkBox = Kit.CheckBox("CONSENT_CHECK"),
        self.mNextButton = Kit.Primary(width: Theme.SheetInner).Named("Next")).OnTier(Stacking.Consent));

    private Toggle checkBox = null!;
    private Common.Modal.Button mNextButton = null!;

    public override string ViewName => "初回起動時の利用規約及びプライバシーポリシー同意モーダル";

    /// <param name="checkText">Not shown: the box has its own words.</param>
    public void InitText(string titleText, string mainText, string checkText, string nextButtonText)
    {
        ShowTitle(titleText);
        ShowText(mainText);
        mNextButton.SetText(nextButtonText);
    }

    public void OnClick_CheckButton() => mNextButton.SetButtonEnabled(!mNextButton.IsButtonEnabled);

    public void OnClick_NextButton() => Close();

    protected override void OnCreate()
    {
        mNextButton.SetButtonEnabled(false);
        checkBox.Changed.Add(OnClick_CheckButton);
    }

    protected override void OnOpening()
    {
        base.OnOpening();
        mNextButton.SetButtonListener(OnClick_NextButton);
    }
}
