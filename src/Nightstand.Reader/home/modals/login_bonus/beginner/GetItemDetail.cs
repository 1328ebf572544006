/*
 * Fills and shows the closing panel of the beginner sheet: today's reward in large, and below it a
 * strip with the reward of the following day. Create builds the hidden panel, Init fills it from
 * the calendar, and the inherited ShowUntilTapped reveals it and waits for a tap.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Beginner;

/// <summary>Tells a newcomer today's gift, and what the next visit brings.</summary>
public sealed class GetItemDetail : ItemPanel
{
    private PictureFrame textureTodayGetItem = null!;
    private Label labelTodayGetItem = null!;
    private PictureFrame textureNextdayGetItem = null!;
    private Label labelNextdayGetItem = null!;
    private Sprite goNextDay = null!;

    public static GetItemDetail Create()
    {
        var self = new GetItemDetail();
        // Layout adds this component to the node that it builds, so its return value is not needed
        // here.
        self.Layout(
            Kit.Body("LOGBO_BEGINNER_GET_DETAIL_TODAY"),
            Kit.Showcase(self.textureTodayGetItem = Kit.ItemPicture(200)),
            self.labelTodayGetItem = Kit.Title(width: Theme.SheetInner),
            self.goNextDay = Kit.Tile(Theme.SheetInner, 104,
                Kit.Body("LOGBO_BEGINNER_GET_DETAIL_NEXTDAY", 200).AlignLeft().At(Theme.Margin - Theme.SheetInner / 2, 0),
                self.labelNextdayGetItem = Kit.Strong().AlignRight().At(Theme.SheetInner / 2 - 104, 0),
                self.textureNextdayGetItem = Kit.ItemPicture(76).At(Theme.SheetInner / 2 - 56, 0)));
        return self;
    }

    /// <param name="loginBonus">With its days in order.</param>
    public void Init(InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        // With no cleared day the texts and pictures stay as Create left them.
        if (loginBonus.ClearedDay is not { } today)
            return;
        today.GetReward().ShowOn(textureTodayGetItem);
        labelTodayGetItem.Text = today.GetReward().Describe(
            "LOGBO_BEGINNER_GET_DETAIL_TODAY_PASS", "LOGBO_BEGINNER_GET_DETAIL_TODAY_DIAMOND",
            "LOGBO_BEGINNER_GET_DETAIL_TODAY_PIECE", "LOGBO_BEGINNER_GET_DETAIL_TODAY_STILL");

        // The following day is the next entry in the array, which is why the days must be sorted
        // first. On the last of 7 days the index is 6 + 1 = 7, ElementAtOrDefault gives null, and
        // the strip is hidden.
        var next = loginBonus.days.ElementAtOrDefault(Array.IndexOf(loginBonus.days, today) + 1)?.GetReward();
        SetActive(goNextDay, next is not null);
        next?.ShowOn(textureNextdayGetItem);
        SetText(labelNextdayGetItem, next?.Describe(
            "LOGBO_BEGINNER_GET_DETAIL_NEXTDAY_PASS", "LOGBO_BEGINNER_GET_DETAIL_NEXTDAY_DIAMOND",
            "LOGBO_BEGINNER_GET_DETAIL_NEXTDAY_PIECE", "LOGBO_BEGINNER_GET_DETAIL_NEXTDAY_STILL"));
    }
}
