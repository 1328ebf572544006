/*
 * Presents another app from the home data and leads to its page. SetupOther fills in the texts,
 * picture and publisher and keeps the address. The base class ties Follow to the button, and a tap
 * on it starts ConfirmAndOpen, which opens the kept address unless the reader says no.
 */
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Presents another app, and opens its page after asking.</summary>
public sealed class DownloadApplicationModal : PromotionModal<DownloadApplicationModal>
{
    public static readonly Template<DownloadApplicationModal> Template = new("Modal_DownloadApplication", self => self.Layout(
        "BUT_APP",
        self.byline = Kit.Row(16,
            self.mPublisherTexture = Kit.Picture(56, 56, Theme.Pill),
            self.mPublisherNameLbl = Kit.Strong()).Hidden()));

    private Stack byline = null!;
    private PictureFrame mPublisherTexture = null!;
    private Label mPublisherNameLbl = null!;
    private string downloadUrl = "";

    public override string ViewName => "他アプリダウンロードモーダル";

    protected override Action Follow => OnClick_DownloadButton;

    public void SetupOther(InfoGetHomeData.Other? other)
    {
        // Without an app the modal keeps its blank widgets and an empty address.
        if (other is null)
            return;
        Present("MODAL_TITLE_0310", other.name, "MODAL_MSG_0310", other.description, other.image);
        downloadUrl = other.url;
        // Only the first publisher is shown. With a null or empty list the byline stays hidden, as
        // the template made it.
        if (other.publisher is not [var publisher, ..])
            return;
        SetActive(byline, true);
        mPublisherTexture.Load(publisher.image);
        mPublisherNameLbl.Text = publisher.name;
    }

    public void OnClick_DownloadButton() => StartStep(ConfirmAndOpen());

    private Step ConfirmAndOpen()
    {
        // Only NO sets this. YES needs no callback, because the page opens whenever the flag is
        // still false after the dialog.
        var isCancelled = false;
        var dialog = Common.Modal.Manager.OpenYesNoText(
            GetUi("MODAL_TITLE_0311_ANDROID"), GetUi("MODAL_MSG_0311_ANDROID"), GetUi("YES"), null, GetUi("NO"), () => isCancelled = true);
        yield return Wait.While(() => dialog.IsOpen);
        if (!isCancelled)
            Links.Open(downloadUrl);
    }
}
