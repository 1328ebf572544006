namespace Nightstand.Reader.Home.Modal.Help;

/// <summary>Shows the terms of use or the privacy policy to a reader who asks for it; a tap beside it closes it.</summary>
public sealed class TermsOfUseModal : LongTextModal
{
    public static readonly Template<TermsOfUseModal> Template = new("Modal_TermsOfUse", self => Kit.Modal(
        self.mFadeButton = Kit.Cover().AnswersBack(),
        Kit.SheetBox(self.Title(), self.TextArea(820)).At(0, 30),
        Kit.Caption("TAP_OUTSIDE_TO_CLOSE").At(0, -540)));

    private ButtonWidget mFadeButton = null!;

    public override string ViewName => "利用規約とプライバシーポリシーのモーダル";

    public void SetTitleText(string title) => ShowTitle(title);

    public void SetStatementLabel(string statement) => ShowText(statement);

    protected override void OnOpening()
    {
        base.OnOpening();
        CloseOn(mFadeButton);
    }
}
