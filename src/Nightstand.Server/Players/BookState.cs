using Nightstand.Formats.Library;

namespace Nightstand.Server.Players;

/// <summary>A player's way through one book.</summary>
internal sealed class BookState
{
    public int ReadingChapter { get; set; }
    public bool WasRecommended { get; set; }
    public HashSet<int> Flags { get; set; } = [];
    public HashSet<int> Endings { get; set; } = [];

    /// <summary>The app's own saves, by key, as opaque text.</summary>
    public Dictionary<string, string> Values { get; set; } = [];

    /// <summary>Parameter values without what was bought, so that going back to a chapter's beginning keeps the purchases.</summary>
    public Dictionary<int, int> Earned { get; set; } = [];

    public Dictionary<int, int> Bought { get; set; } = [];

    public int ValueOf(Parameter parameter)
    {
        var value = Earned.GetValueOrDefault(parameter.Id, parameter.Initial) + Bought.GetValueOrDefault(parameter.Id);
        return Bought.GetValueOrDefault(parameter.Id) switch
        {
            > 0 when parameter.Max > 0 => Math.Min(value, parameter.Max),
            < 0 => Math.Max(value, 0),
            _ => value,
        };
    }

    public void SetValue(Parameter parameter, int value) => Earned[parameter.Id] = value - Bought.GetValueOrDefault(parameter.Id);
}
