using System.Text.RegularExpressions;

namespace Nightstand.Server.Calls;

/// <summary>The server's addresses and settings, and the check of a reader's name.</summary>
internal static partial class SystemCalls
{
    private const int GameServerId = 1;
    private const int ContentServerId = 2;

    public static object GetUrl(Call call) => new
    {
        url = new
        {
            list = new[]
            {
                new { id = GameServerId, url = call.Link(GameServer.ApiPath) },
                new { id = ContentServerId, url = call.Root.AbsoluteUri },
            },
        },

        // Without a key of their own, comic pages are under the body key.
        cdn = new { version = call.Library.Version, comic_key = "" },
    };

    public static object GetServerStatus(Call call) =>
        new { status = new { list = call.Library.Statuses.Select(object (status) => new { id = (int)status.Key, value = status.Value }) } };

    /// <summary>Whole words only, so that an honest name is not refused for the letters inside it.</summary>
    public static object CheckName(Call call)
    {
        var name = call.Request.Text("word");
        var words = NonLetters().Split(name);
        var isRefused = words.Append(string.Concat(words)).Intersect(call.Library.RefusedWords, StringComparer.OrdinalIgnoreCase).Any();
        return new { ng_check = new { is_ok = !isRefused && !string.IsNullOrWhiteSpace(name) } };
    }

    [GeneratedRegex(@"\P{L}+")]
    private static partial Regex NonLetters();
}
