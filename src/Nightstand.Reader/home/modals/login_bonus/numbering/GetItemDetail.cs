/*
 * Prepares the panel that names the prize of the numbered calendar. The calendar calls Init while
 * it sets up its board, and shows the panel after the stamping.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Numbering;

/// <summary>Tells what today's number of the calendar brought.</summary>
public sealed class GetItemDetail : ItemPanel
{
    private PictureFrame textureItem = null!;
    private Label labelGetItemDetail = null!;

    public static GetItemDetail Create()
    {
        var self = new GetItemDetail();
        self.Layout(
            Kit.Body("LOGBO_NUMBERING_GET_ITEM1"),
            Kit.Showcase(self.textureItem = Kit.ItemPicture(200)),
            self.labelGetItemDetail = Kit.Title(width: Theme.SheetInner),
            Kit.Body("LOGBO_NUMBERING_GET_ITEM_TEXT"));
        return self;
    }

    public void Init(InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        // With no cleared day this is the default reward, and the steps below still run on it.
        var reward = loginBonus.ClearedDay?.GetReward() ?? default;
        reward.ShowOn(textureItem);
        labelGetItemDetail.Text = reward.Describe(
            "LOGBO_NUMBERING_GET_ITEM_PATH", "LOGBO_NUMBERING_GET_ITEM_DIAMOND",
            "LOGBO_NUMBERING_GET_ITEM_PIECE", "LOGBO_NUMBERING_GET_ITEM_STILL");
        // Happens during set-up, before the reader has seen the panel.
        reward.MarkStillOwned();
    }
}
