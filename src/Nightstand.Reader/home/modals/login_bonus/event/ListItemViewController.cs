/*
 * Fills one day cell and plays its marks. Init sets everything that is known before the sheet
 * appears, including the stamps of past days; StampSheet later calls Stamp on today's cell and
 * StampNextDay on the one after it.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.LoginBonus.Event;

/// <summary>One day of a beginner or event calendar: its reward, and whether it was attended.</summary>
public sealed partial class ListItemViewController : UIBase
{
    /// <summary>
    /// The count_type whose days are labelled by month and day; other types, and days without a
    /// date, show the day number.
    /// </summary>
    private const int DatedCountType = 3;

    private Label labelDay = null!;
    private Label labelGetItemName = null!;
    private Label labelGetItemCount = null!;
    private Label labelX = null!;
    private PictureFrame textureItem = null!;
    private Node goNotAttended = null!;
    private Node goToday = null!;
    private Stamp stamp = null!;
    private TweenPlayer tweenNextDay = null!;

    public int Day { get; private set; }

    public Reward Reward { get; private set; }

    public void Init(InfoGetNoticeLoginBonus.LoginBonus loginBonus, InfoGetNoticeLoginBonus.Days days)
    {
        (Day, Reward) = (days.day, days.GetReward());
        labelDay.Text = loginBonus.count_type == DatedCountType && days.date != ""
            ? string.Format(GetUi("LOGINBONUS_DAY_ABSOLUTE"), days.Date.Month, days.Date.Day)
            : string.Format(GetUi("LOGINBONUS_DAY_RELATIVE"), Day);

        // Only an item shows its number; a still always counts as 1, so its number and the times
        // sign are left out.
        var isCounted = days.item.Length > 0;
        Reward.ShowOn(textureItem);
        labelGetItemName.Text =
            Reward.Describe("LOGINBONUS_ITEM_PASS", "LOGINBONUS_ITEM_DIAMOND", "LOGINBONUS_ITEM_PIECE", "LOGINBONUS_ITEM_STILL");
        labelGetItemCount.Text = isCounted ? $"{Reward.Count}" : "";
        SetActive(labelX, isCounted);

        // With clear_day 5, a cleared day 3 shows its stamp at once, a missed day 4 is veiled, day
        // 5 gets the outline and day 6 stays plain. Today's stamp is left out because it lands
        // later.
        var isPast = Day < loginBonus.clear_day;
        SetActive(goToday, Day == loginBonus.clear_day);
        SetActive(goNotAttended, isPast && days.is_clear == 0);
        if (isPast && days.is_clear != 0)
            stamp.Show();
    }

    public Step Stamp(Func<bool> IsSkip) => stamp.Land(IsSkip);

    /// <summary>
    /// Stamp has to be qualified, since alone it would mean the method above.
    /// </summary>
    public Step StampNextDay(Func<bool> IsSkip) => LoginBonus.Stamp.StampAndWait(tweenNextDay, IsSkip);
}
