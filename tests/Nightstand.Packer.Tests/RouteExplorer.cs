/*
 * Searches a chapter's script depth first, where a state is a command index together with the
 * parameter values held there. Read pops a state, lets Apply work out the values after the command
 * and Next the indexes that can follow, and pushes those. The values found at the chapter's end
 * are the starting values of the next call, so one explorer must be given the chapters in story
 * order.
 */
using System.Collections.Immutable;
using Nightstand.Packer.Scripts;
using Values = System.Collections.Immutable.ImmutableSortedDictionary<string, int>;

namespace Nightstand.Packer.Tests;

/// <summary>Takes every road through a run of chapters, carrying the parameters along, and notes the commands it comes to.</summary>
internal sealed class RouteExplorer(Dictionary<string, int> gaugeLimits, bool spendsDiamonds)
{
    private List<Values> readers = [ImmutableSortedDictionary.Create<string, int>(StringComparer.Ordinal)];

    public List<CommandRecord> Read(List<CommandRecord> script)
    {
        var finished = new List<Values>();
        var seen = new HashSet<(int Index, string Values)>();
        var open = new Stack<(int Index, Values Values)>(readers.Select(values => (0, values)));
        while (open.TryPop(out var at))
        {
            // These dictionaries do not compare by content, so their sorted entries are joined
            // into text. Roads that meet with equal values are then followed once, which also ends
            // a loop that changes nothing.
            if (!seen.Add((at.Index, string.Join(',', at.Values))))
                continue;
            if (at.Index == script.Count)
            {
                finished.Add(at.Values);
                continue;
            }

            var values = Apply(script[at.Index], at.Values);
            foreach (var next in Next(script, at.Index, values))
                open.Push((next, values));
        }

        // A road cut short by close_next_chapter is not in this list, so it adds nothing to later
        // chapters.
        readers = finished;
        return [.. seen.Select(at => at.Index).Distinct().Where(index => index < script.Count).Select(index => script[index])];
    }

    private Values Apply(CommandRecord command, Values values)
    {
        if (command.commandName is not ("flag_on" or "set_parameter"))
            return values;
        var (code, change) = (command.args[0][1..], command.args.ElementAtOrDefault(1) ?? "1");
        // A sign means a change and a bare number a new value: with trust at 2, "+2" gives 4 and
        // "2" gives 2.
        var value = int.Parse(change) + (change[0] is '+' or '-' ? values.GetValueOrDefault(code) : 0);
        return values.SetItem(code, Math.Min(value, gaugeLimits.GetValueOrDefault(code, int.MaxValue)));
    }

    // Ids count from 1, so a command's id is also the index of the one after it.
    private IEnumerable<int> Next(List<CommandRecord> script, int index, Values values)
    {
        var command = script[index];
        // A sel_label is met when the branch before it runs out, so it leads to the end_sel
        // itself, hence the minus one. The other jumps land just after their target.
        return command.commandName switch
        {
            "if" when command.args[0][0] is 'G' or 'I' => [command.id, command.jumpId],
            "if" => [Holds(command.args, values) ? command.id : command.jumpId],
            "else" => [command.jumpId],
            "sel_label" => [command.jumpId - 1],
            "jump" => [script.First(other => other.commandName == "label" && other.args[0] == command.args[0]).id],
            "close_next_chapter" => [],
            "close_next_chapter_zero" when !spendsDiamonds && values.GetValueOrDefault(command.args[0][1..]) > 0 => [],
            _ when command.choiceWordNumber > 0 => AfterOption(script, command, values),
            _ => [command.id],
        };
    }

    private IEnumerable<int> AfterOption(List<CommandRecord> script, CommandRecord option, Values values)
    {
        var conditions = script.Take(option.id - 1).Reverse().TakeWhile(other => other.commandName == "sel_condition").ToList();
        // Conditions stand directly before their option, and one that holds is enough: trust at 2
        // frees an option with the conditions Ptrust 2 and I2 3.
        var isFree = conditions.Count == 0 || conditions.Any(each => Holds([each.args[0], "4", each.args[1]], values));
        if (isFree || spendsDiamonds)
            yield return script.First(other => other.commandName == "sel_label" && option.args.Contains(other.args[0])).id;
        // The reader may pass this option over, so the road to a later one stays open until the
        // labels begin.
        if (script[option.id].commandName != "sel_label")
            yield return option.id;
    }

    private static bool Holds(string[] args, Values values)
    {
        // The operator is an index into the list below: ["Ptrust", "4", "2"] asks whether trust >=
        // 2. An unset parameter counts as 0.
        var (value, mark) = (values.GetValueOrDefault(args[0][1..]), int.Parse(args[2]));
        return new[] { value != 0, value == mark, value > mark, value < mark, value >= mark, value <= mark }[int.Parse(args[1])];
    }
}
