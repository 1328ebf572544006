/*
 * Lays out the official notice with two columns of buttons, of which OnOpening shows one by
 * language. Both have a button for the website; the Japanese one adds Twitter, the other Facebook
 * and Instagram. The cover comes back through the out parameter, so that it can close the modal
 * too.
 */
namespace Nightstand.Reader.Home.Modal;

partial class OfficialNoticeModal
{
    public static readonly Template<OfficialNoticeModal> Template = new("Modal_OfficialNotice", self => Kit.Sheet(out self.mFadeButton,
        Kit.SheetHeader(Kit.Heading("MODAL_TITLE_0308"), self.closeButton = Kit.CloseButton()),
        Kit.Area(Theme.SheetInner, 180, Kit.Glow(300), Kit.Icon(Icons.Logo, 170)),
        Kit.Body("MODAL_MSG_0308"),
        self.mGrid = Kit.Column(16,
            self.buttonWebsiteEn = Kit.Primary("BUT_SNS_OFFICIAL_0308", Theme.SheetInner),
            self.buttonFacebookEn = Kit.Option("BUT_SNS_FB_0308"),
            self.buttonInstagramEn = Kit.Option("BUT_SNS_INSTA_0308")),
        self.mGridJp = Kit.Column(16,
            self.buttonWebsiteJp = Kit.Primary(
                "BUT_SNS_OFFICIAL_0308", Theme.SheetInner, trailing: Kit.Caption("BUT_SNS_OFFICIAL_0308_2").Tint(Theme.Ink)),
            self.buttonTwitterJp = Kit.Option("BUT_SNS_TWITTER_0308"))));
}
