using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Numbering;

/// <summary>Ten days of a numbered calendar, in two lines of five.</summary>
public sealed class ListItemViewController : UIBase
{
    public const int Cells = 10;
    public const int Columns = 5;
    public const float CellWidth = Theme.SheetInner / Columns;
    public const float LineHeight = 118;

    public static readonly Template<ListItemViewController> Template = new("Row", self => Kit.Group("",
        self.grid = Kit.Grid(CellWidth, LineHeight, Columns).At((CellWidth - Theme.SheetInner) / 2, 0)));

    private Grid grid = null!;
    private DayCell? today;

    /// <param name="tensPlace">The index of the row's first day.</param>
    public void Init(int tensPlace, InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        foreach (var (index, day) in loginBonus.days.Index().Skip(tensPlace).Take(Cells))
        {
            var cell = Instantiate(DayCell.Template, grid);
            var isToday = day.day == loginBonus.current_day;
            cell.Init(index + 1, day, isToday, isLast: day.day == loginBonus.days.Length);
            today = isToday ? cell : today;
        }
        grid.Reposition();
    }

    /// <summary>Checks today off, if it is in this row.</summary>
    public Step Check(Func<bool> IsSkip)
    {
        if (today is not null)
            yield return today.Stamp.Land(IsSkip);
    }
}
