/*
 * Builds the settings screen as one scrolling column between the header and the footer, and
 * assigns the buttons and switches to the fields that the handlers use. SwitchRow makes a card
 * with a switch, LinkRow a menu row with a link icon, and Section a heading. Positions in a row
 * count from its middle, so left is negative.
 */
using Nightstand.Reader.Home.Setting;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    internal const float RowGap = 12;
    /// <summary>
    /// One margin in from the left edge of a row.
    /// </summary>
    private const float RowLeft = Theme.Margin - Theme.ContentWidth / 2;
    /// <summary>
    /// Mirrors RowLeft to the right side and comes 48 further in, where the middle of the switch
    /// stands.
    /// </summary>
    private const float SwitchX = -RowLeft - 48;
    internal const float ListHeight = Screen.Height - Theme.HeaderHeight - Theme.FooterHeight;
    /// <summary>
    /// The middle of the space left between header and footer. With a header of 100 and a footer of
    /// 140, for example, the list moves up by 20.
    /// </summary>
    internal const float ListY = (Theme.FooterHeight - Theme.HeaderHeight) / 2;

    public static readonly Template<SettingMainAnime> Template = new("SettingMain", self =>
    {
        // The order here is the order on the screen. The item button is 220 wide, so placing it
        // 110 in from the edge lines up its right side. The Apple row starts hidden and has to be
        // made visible before it can be used.
        self.rows = Kit.Column(RowGap,
            Kit.Area(Theme.ContentWidth, 80,
                Kit.Title("SETTINGS_SETTINGAREA_TITLE").AlignLeft().At(-Theme.ContentWidth / 2, 0),
                self.itemCheckBtn = Kit.Secondary("BUT_ITEMDATA", 220, 64).At(Theme.ContentWidth / 2 - 110, 0)),
            SwitchRow(Icons.Bell, "SETTINGS_UI_NOTIFICATION", out self.notificationTgl),
            SwitchRow(Icons.Chat, "SETTINGS_UI_LANGUAGE", out self.languageTgl),
            SwitchRow(Icons.Sound, "SETTINGS_UI_AUDIO", out self.audioTgl),
            SwitchRow(Icons.Gift, "SETTINGS_UI_EARNREWARDS", out self.rewardTgl, "SETTINGS_MSG_EARNREWARDS"),
            SwitchRow(Icons.Person, "UI_MSG_FB", out self.facebookTgl),
            self.appleBtn = Kit.MenuRow(Icons.Link, "OPTION_APPLE").Hidden(),
            self.dataTransferBtn = Kit.MenuRow(Icons.Transfer, "BUT_DATATRANSFER"),
            self.strageBtn = Kit.MenuRow(Icons.Trash, "BUT_STORAGE"),
            Section("SETTINGS_INFOMATION_TITLE"),
            self.currentWebsiteBtn = LinkRow(Icons.Home, "BUT_SNS_OFFICIAL_0308"),
            self.facebookBtn = LinkRow(Icons.Chat, "BUT_SNS_FB_0308"),
            self.instagramBtn = LinkRow(Icons.Photo, "BUT_SNS_INSTA_0308"),
            Section("SETTINGS_HELPAREA_TITLE"),
            self.helpBtn = LinkRow(Icons.Help, "BUT_HELP"),
            self.contactBtn = LinkRow(Icons.Mail, "BUT_SUPPORT"),
            self.termOfServiceBtn = Kit.MenuRow(Icons.Page, "BUT_TERMS"),
            self.privacyBtn = Kit.MenuRow(Icons.Lock, "BUT_PRIVACY"),
            Kit.Area(Theme.ContentWidth, 64, self.versionLbl = Kit.Caption()));
        self.scrView = Kit.List(Screen.Width, ListHeight, self.rows).At(0, ListY).Set(list => list.Padding = new Vector2(0, RowGap));
        // The backdrop stays outside animeObj, so that only the rows fade and the background holds
        // still.
        return Kit.Group("",
            self.bgObj = Kit.Backdrop().Sized(Screen.Width, ListHeight).At(0, ListY),
            self.animeObj = Kit.Group("Rows", self.scrView).Fades());
    });

    internal static Widget Section(string key) =>
        Kit.Area(Theme.ContentWidth, 84, Kit.Subheading(key).AlignLeft().At(-Theme.ContentWidth / 2, -12));

    /// <summary>
    /// The extra icon tells these rows, which lead out to a page, from the plain menu rows.
    /// </summary>
    private static Common.Modal.Button LinkRow(Art icon, string key) => Kit.MenuRow(icon, key, Kit.Icon(Icons.Link, 32).Tint(Theme.Muted));

    /// <summary>A tap anywhere on the row flips its switch.</summary>
    internal static Sprite SwitchRow(Art icon, string key, out SettingToggleButton toggle, string? noteKey = null)
    {
        // A note under the title adds 36, enough for the caption; without one the row keeps the
        // height of a button.
        var height = Theme.ButtonHeight + (noteKey is null ? 0 : 36);
        var words = Kit.Column(4, Kit.Strong(key), noteKey is null ? null : Kit.Caption(noteKey, 400).AlignLeft()).AlignStart();
        toggle = SettingToggleButton.Template.Instantiate().Named(key).At(SwitchX, 0);
        // The area is measured from the switch, which stands at SwitchX, so -SwitchX brings it
        // back to the middle of the row. It is RowGap less than the card in height, so that a tap
        // near the border between two cards flips neither.
        toggle.Node.Get<TouchArea>()!.Area = Rect.Centered(new Vector2(-SwitchX, 0), new Vector2(Theme.ContentWidth, height - RowGap));
        // The words are pivoted at their left, so titles of different lengths all start at the
        // same place.
        return Kit.Card(Theme.ContentWidth, height,
            Kit.Icon(icon).Tint(Theme.Muted).At(RowLeft + 20, 0), words.Pivoted(Pivot.Left).At(RowLeft + 60, 0), toggle);
    }
}
