/*
 * Tells the reader how a share ended, on a sheet whose parts the template creates and stores in
 * the fields, so Show can run only once the template has built them.
 */
namespace Nightstand.Reader.Services;

/// <summary>Says where a shared picture was saved, or that it could not be.</summary>
public sealed class SharedNotice : StandInSheet
{
    /// <summary>
    /// Markup is off for the path, so that square brackets in a folder name are shown as they are
    /// and not read as a colour code.
    /// </summary>
    public static readonly Template<SharedNotice> Template = new("StandIn_Shared", self => Above(Kit.Sheet(
        self.title = Kit.Heading(),
        self.text = Kit.Body(),
        self.path = Kit.Caption(null, Theme.SheetInner).Tint(Theme.Gem).Leaded().Set(label => label.IsMarkupEnabled = false),
        Kit.ButtonRow(self.okButton = Kit.Primary("OK", Theme.SheetInner)))));

    private Label title = null!;
    private Label text = null!;
    private Label path = null!;
    private ButtonWidget okButton = null!;

    /// <summary>
    /// A null path is the failure case: it picks the failure texts and hides the path line.
    /// </summary>
    public void Show(string? savedPath)
    {
        title.Text = LocalizeManager.GetUi(savedPath is null ? "SHARED_FAILED_TITLE" : "SHARED_TITLE");
        text.Text = LocalizeManager.GetUi(savedPath is null ? "SHARED_FAILED_TEXT" : "SHARED_TEXT");
        SetText(path, savedPath);
        SetActive(path, savedPath is not null);
        SetButtonListener(okButton, Close);
    }
}
