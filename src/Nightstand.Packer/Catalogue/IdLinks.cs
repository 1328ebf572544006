/*
 * Collects references between catalogue entries and reports those whose target is missing. Note
 * gathers them one by one, and Broken compares them with the full set of ids, so it belongs after
 * the last Note; this lets an entry refer to one that comes later.
 */
using System.Globalization;

namespace Nightstand.Packer.Catalogue;

/// <summary>The ids by which the library's entries name each other. One that led nowhere would make the server refuse a call.</summary>
internal sealed class IdLinks
{
    private static readonly Dictionary<string, string> ListByKey = new()
    {
        ["book"] = "books",
        ["previousBook"] = "books",
        ["comingSoon"] = "books",
        ["recommendedBooks"] = "books",
        ["series"] = "series",
        ["still"] = "stills",
        ["pieceOf"] = "stills",
        ["sale"] = "sales",
        ["shopItem"] = "items",
        ["shareMessage"] = "shareMessages",
    };

    private readonly List<(string List, string Id, SourcePlace Place)> links = [];

    public void Note(string key, string text, SourcePlace place)
    {
        // Zero means no link, and a value that is not an integer is passed over, as is a key
        // outside the table.
        if (ListByKey.TryGetValue(key, out var list) && int.TryParse(text, CultureInfo.InvariantCulture, out var id) && id != 0)
            links.Add((list, text, place));
    }

    /// <summary>
    /// Errors are returned rather than thrown, so one broken link does not hide the next.
    /// </summary>
    public IEnumerable<ContentException> Broken(IReadOnlySet<(string Kind, string Id)> ids) => links
        .Where(link => !ids.Contains((link.List, link.Id)))
        .Select(link => link.Place.Error($"none of the {link.List} has the id {link.Id}"));
}
