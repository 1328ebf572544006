using Nightstand.Reader.Adv.Modal;
using Nightstand.Reader.Adv.Select;

namespace Nightstand.Drive;

/// <summary>Decides where a reader who wants to get on with the story would tap next.</summary>
public sealed class Autoplay
{
    // Below the menu's strip and above every option.
    private static readonly Vector2 Page = new(375, 200);

    // In a chat any other place may hold a photo, which a tap would open.
    private static readonly Vector2 ChatFoot = new(375, 1310);

    private static readonly string[] Confirmations = ["Decide", "Use this name"];

    private List<Option> lastSeen = [];

    /// <summary>Picks one of the options on offer; by default the first that costs nothing.</summary>
    public Func<IReadOnlyList<Option>, Option> Choose { get; init; } = options => options.FirstOrDefault(IsFree) ?? options[0];

    public static bool IsAtGate => Sight.Tappable().Any(target => target.Node.GetInParents<EndChapterView>() != null);

    public static bool IsFree(Option option) => option.Price == 0;

    /// <summary>In design pixels from the top left; null while there is nothing to do but wait.</summary>
    public Vector2? NextTap()
    {
        if (IsAtGate)
            return null;
        if (Confirmations.Select(Sight.PointToTap).FirstOrDefault(point => point is not null) is { } confirm)
            return confirm;
        var options = Sight.Tappable().Select(OptionAt).OfType<Option>().ToList();
        if (options.Count == 0)
            return World.FindAll<Reader.Adv.Sns.ViewController>().Any(chat => chat.IsVisible) ? ChatFoot : Page;
        return IsMoving(options) ? null : Choose(options).Point;
    }

    private static Option? OptionAt((Node Node, Vector2 Point) target)
    {
        var data = target.Node.GetInParents<Reader.Adv.Select.Text.SelectItem>()?.Data
            ?? target.Node.GetInParents<Reader.Adv.Select.Image.SelectItem>()?.Data
            ?? target.Node.GetInParents<Reader.Adv.Select.Feeling.SelectItem>()?.Data;
        if (data is null || IsDoneWith(data))
            return null;
        var isFree = data.IsPaid || data.IsEnoughParameter;
        return new Option(data.cmd.Text, isFree ? 0 : CommitRule.PriceOf(data), target.Point);
    }

    /// <summary>Some choices come back until every option has been taken.</summary>
    private static bool IsDoneWith(Reader.Adv.SelectData option) =>
        option.main.chapterDataManager.SelectData.GetOrCreate(option.cmd.ChoiceNumber) is { IsAllSelected: false } choice
        && choice.selectedCmdIds.Contains(option.cmd.CommandId);

    private bool IsMoving(List<Option> options)
    {
        var isMoving = !options.SequenceEqual(lastSeen);
        lastSeen = options;
        return isMoving;
    }

    public sealed record Option(string Text, int Price, Vector2 Point);
}
