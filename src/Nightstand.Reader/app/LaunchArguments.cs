using System.Globalization;

namespace Nightstand.Reader;

/// <summary>What the command line asks of the app, the same from the executable and from the driver.</summary>
public sealed record LaunchArguments
{
    /// <summary>
    /// Every option that lands here. The executable's and the driver's parsers and their --help are made from this list, so a new
    /// option is one entry and one property (and a row of the README, which a test holds to the executable's options).
    /// </summary>
    public static readonly IReadOnlyList<LaunchArgument> All =
    [
        new("--link", "URL", "Start as if installed through this link", (given, value) => given with { Link = value }),
        new("--push", "ID", "Start as if opened from this push message", (given, value) => given with { PushId = value })
        {
            Refusal = value => IsNumber(value) ? null : $"--push needs the number of a push message, not \"{value}\".",
        },
        new("--developer", null, DeveloperHelp, (given, _) => given with { Developer = true }),
    ];

    /// <summary>The deferred deep link.</summary>
    public string? Link { get; init; }

    /// <summary>The id of the push message from which the app was opened.</summary>
    public string? PushId { get; init; }

    /// <summary>The host adds the debug menu and the test scenes, which the app itself cannot reach.</summary>
    public bool Developer { get; init; }

    private static bool IsNumber(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private const string DeveloperHelp =
        "Add the debug menu (a tab at the side edge, once start-up is over) and the test scenes. They act on this data "
        + "folder (a new user, the device's identity, the bundle cache), and the asset-bundle and prototype tests repoint the asset "
        + "address until quit";
}

/// <summary>One option of <see cref="LaunchArguments.All"/>.</summary>
/// <param name="Value">How --help names its value; null for a switch, which takes none.</param>
/// <param name="Apply">Takes the option's value into the arguments; a switch that is given gets null.</param>
public sealed record LaunchArgument(string Name, string? Value, string Description, Func<LaunchArguments, string?, LaunchArguments> Apply)
{
    /// <summary>What to tell of a value that the option does not take, in one line; null for a value that it takes.</summary>
    public Func<string, string?>? Refusal { get; init; }
}
