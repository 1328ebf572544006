using Calendar = Nightstand.Reader.Network.Api.InfoGetNoticeLoginBonus.LoginBonus;
using Cell = Nightstand.Reader.LoginBonus.Event.ListItemViewController;

namespace Nightstand.Reader.LoginBonus;

/// <summary>A sheet of day cells, which stamps today's and then points to the next.</summary>
public abstract class StampSheet : Sheet
{
    private readonly List<Cell> items = [];

    /// <summary>-1 when today has no cell.</summary>
    protected int TodayIndex { get; private set; } = -1;

    protected Cell? Today => items.ElementAtOrDefault(TodayIndex);

    /// <param name="gridOf">The grid for the day at an index; null for a day that finds no room.</param>
    protected void CreateCells(Calendar loginBonus, ITemplate<Cell> template, Func<int, Grid?> gridOf)
    {
        loginBonus.days = [.. loginBonus.days.OrderBy(day => day.day)];
        foreach (var (index, day) in loginBonus.days.Index())
        {
            if (gridOf(index) is not { } grid)
                break;
            items.Add(Instantiate(template, grid));
            items[^1].Init(loginBonus, day);
            grid.Reposition();
        }
        TodayIndex = items.FindIndex(cell => cell.Day == loginBonus.clear_day);
        Today?.Reward.MarkStillOwned();
    }

    protected Step StampDays()
    {
        yield return WaitForSecondsOrSkip(SecondsBeforeStamp);
        yield return StampToday();
        yield return WaitForSecondsOrSkip(SecondsAfterStamp);
        yield return StampNextDay();
    }

    private Step StampToday()
    {
        if (Today is { } today)
            yield return today.Stamp(IsSkip);
    }

    private Step StampNextDay()
    {
        if (TodayIndex >= 0 && TodayIndex + 1 < items.Count)
            yield return items[TodayIndex + 1].StampNextDay(IsSkip);
    }
}
