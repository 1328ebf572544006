
/*
 * Builds the help screen: a backdrop, a column of five menu rows and a header with the back
 * button. Entry makes each row and hands back its pressed look separately, so that the screen can
 * fade that look without touching the row.
 */
namespace Nightstand.Reader.Home.Help;

partial class HelpMain
{
    public static readonly Template<HelpMain> Template = new("HelpMain", self => Kit.Group("",
        Kit.Backdrop(),
        self.mViewAnimeObj = Kit.Group("Rows",
            Kit.Column(Theme.Gap,
                self.mHelpBtn = Entry(Icons.Help, "BUT_HELP", out self.mHelpBtnOnObj),
                self.mContactSupportBtn = Entry(Icons.Mail, "BUT_SUPPORT", out self.mContactSupportBtnOnObj),
                self.mTermOfServiceBtn = Entry(Icons.Page, "BUT_TERMS", out self.mTermOfServiceBtnOnObj),
                self.mPrivacyBtn = Entry(Icons.Lock, "BUT_PRIVACY", out self.mPrivacyBtnOnObj),
                self.mItemCheckBtn = Entry(Icons.Bag, "BUT_ITEMDATA", out self.mItemCheckBtnOnObj)).At(0, 200),
            Kit.ScreenHeader(self.mCloseBtn = Kit.BackButton(), Kit.Title("SETTINGS_HELPAREA_TITLE"))).Fades())
        .OnTier(Stacking.SceneModals));

    /// <summary>
    /// Holds the rows and the header but not the backdrop, so fading this node leaves the backdrop
    /// standing.
    /// </summary>
    private Node mViewAnimeObj = null!;
    private Button mHelpBtn = null!, mTermOfServiceBtn = null!, mPrivacyBtn = null!, mItemCheckBtn = null!, mContactSupportBtn = null!;
    private Node mHelpBtnOnObj = null!, mTermOfServiceBtnOnObj = null!, mPrivacyBtnOnObj = null!, mItemCheckBtnOnObj = null!;
    private Node mContactSupportBtnOnObj = null!;
    private Button mCloseBtn = null!;

    /// <summary>A row whose label the screen writes, with a pressed look that it fades in and out.</summary>
    private static Button Entry(Art icon, string name, out Node pressed)
    {
        // The highlight has the width and height of a full row and becomes a child of it, so it
        // moves with the row.
        pressed = Kit.Highlight(Theme.ContentWidth, Theme.ButtonHeight);
        // The name goes to the node only; the label is null at this point.
        return Kit.MenuRow(icon, null).Named(name).With(pressed);
    }
}
