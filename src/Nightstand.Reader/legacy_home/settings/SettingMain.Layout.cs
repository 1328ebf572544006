/*
 * Builds the settings screen's node tree and fills the fields that the rest of the class works
 * with. The template's delegate stacks the rows in a column, wraps the column in a scrolling list,
 * and groups that with the header and back button. Switches and labels reach their fields through
 * the out parameters of Row, the other parts by assignment along the way. No action is bound here.
 */
using Nightstand.Reader.Home_Anime.Setting;

namespace Nightstand.Reader.Home.Setting;

partial class SettingMain
{
    public static readonly Template<SettingMain> Template = new("SettingMain_FirstDesign", self =>
    {
        // The two optional rows and the dividers below them are kept as nodes, because
        // RemoveRowsThatDoNotApply turns them on or off after the column is built.
        self.mRows = Kit.Column(SettingMainAnime.RowGap,
            Row(Icons.Bell, "SETTINGS_UI_NOTIFICATION", out self.mNotificationToggle, out self.mNotificationLbl),
            self.mLanguageRow =
                Row(Icons.Chat, "SETTINGS_UI_LANGUAGE", out self.mLanguageToggle, out self.mLanguageLbl).Node,
            self.goBar4 = Kit.Divider(Theme.ContentWidth).Node,
            Row(Icons.Sound, "SETTINGS_UI_AUDIO", out self.mAudioToggle, out self.mAudioLbl),
            self.mEarnRewardRow = Row(
                Icons.Gift, "SETTINGS_UI_EARNREWARDS", out self.mEarnRewardToggle, out self.mEarnRewardLbl,
                "SETTINGS_MSG_EARNREWARDS").Node,
            self.goBar5 = Kit.Divider(Theme.ContentWidth).Node,
            Row(Icons.Person, "UI_MSG_FB", out self.mFacebookToggle, out self.mFacebookLbl),
            self.mDataTransferButton = Kit.MenuRow(Icons.Transfer, "BUT_DATATRANSFER"),
            self.mStrageButton = Kit.MenuRow(Icons.Trash, "BUT_STORAGE"),
            Kit.Area(Theme.ContentWidth, 64, self.mVersionLbl = Kit.Caption()));
        self.mScrollView = Kit.List(Screen.Width, SettingMainAnime.ListHeight, self.mRows).At(0, SettingMainAnime.ListY)
            .Set(list => list.Padding = new Vector2(0, SettingMainAnime.RowGap));
        return Kit.Group("",
            Kit.Backdrop(),
            self.mViewAnimeObj = Kit.Group("Rows",
                self.mScrollView,
                Kit.ScreenHeader(self.mBackButton = Kit.BackButton(), Kit.Title("SETTINGS_SETTINGAREA_TITLE"))).Fades())
            .OnTier(Stacking.SceneModals);
    });

    /// <summary>
    /// These fields stay null until the template's delegate has run; null! only quiets the
    /// compiler, so an earlier use would throw.
    /// </summary>
    private Node mViewAnimeObj = null!, goBar4 = null!, goBar5 = null!, mLanguageRow = null!, mEarnRewardRow = null!;
    private Stack mRows = null!;
    private ScrollView mScrollView = null!;
    private SettingToggleButton mNotificationToggle = null!, mLanguageToggle = null!, mAudioToggle = null!;
    private SettingToggleButton mEarnRewardToggle = null!, mFacebookToggle = null!;
    private Label mNotificationLbl = null!, mLanguageLbl = null!, mAudioLbl = null!, mEarnRewardLbl = null!, mFacebookLbl = null!;
    private Label mVersionLbl = null!;
    private Button mDataTransferButton = null!, mStrageButton = null!, mBackButton = null!;

    /// <summary>The row as a whole, which is what a removal hides.</summary>
    private static Sprite Row(Art icon, string key, out SettingToggleButton toggle, out Label label, string? noteKey = null)
    {
        var row = SettingMainAnime.SwitchRow(icon, key, out toggle, noteKey);
        // SwitchRow hands back the switch but not the label, so the label is searched for among
        // the finished row's children.
        label = row.Node.GetInChildren<Label>()!;
        return row;
    }
}
