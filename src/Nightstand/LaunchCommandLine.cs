using System.CommandLine;
using System.CommandLine.Parsing;
using Nightstand.Reader;

namespace Nightstand;

/// <summary>
/// The options that the executable and the driver share: <see cref="Data"/>, <see cref="Server"/> and those of
/// <see cref="LaunchArguments.All"/>. Both compile this file, so an option is written once.
/// </summary>
internal sealed class LaunchCommandLine(string? defaultDataFolder = null)
{
    private readonly List<(LaunchArgument Argument, Option Option)> options =
        [.. LaunchArguments.All.Select(argument => (argument, Define(argument)))];

    /// <summary>Required where there is no <c>defaultDataFolder</c>: the driver never falls back on the reader's own folder.</summary>
    public Option<string> Data { get; } = new("--data")
    {
        HelpName = "DIR",
        Description = "Where everything is stored" + (defaultDataFolder is null ? "" : $" (default: {defaultDataFolder})"),
        Required = defaultDataFolder is null,
    };

    public Option<Uri> Server { get; } = new("--server")
    {
        HelpName = "URL",
        Description = "Use this game server and start no embedded one",
        CustomParser = ParseAddress,
    };

    /// <summary>The options of <see cref="LaunchArguments.All"/>.</summary>
    public IEnumerable<Option> Options => options.Select(pair => pair.Option);

    public LaunchArguments Read(ParseResult given)
    {
        var arguments = new LaunchArguments();
        foreach (var (argument, option) in options)
        {
            if (option is Option<bool> flag && given.GetValue(flag))
                arguments = argument.Apply(arguments, null);
            else if (option is Option<string> valued && given.GetValue(valued) is { } value)
                arguments = argument.Apply(arguments, value);
        }
        return arguments;
    }

    /// <summary>
    /// The error to tell first: an option that takes a value and was given none. The parser takes the next word as the value even
    /// when it is an option's name, so that "--link --data DIR" would read as the link "--data" and then stumble on DIR; and it
    /// lets an option given twice end the line with no value the second time.
    /// </summary>
    public static string? FirstError(ParseResult parsed)
    {
        // Only the names that start with a dash: the help's "/h" and "/?" are also paths.
        var names = parsed.CommandResult.Command.Options.SelectMany(option => option.Aliases.Prepend(option.Name))
            .Where(name => name.StartsWith('-')).ToHashSet(StringComparer.Ordinal);
        var lacking = parsed.CommandResult.Children.OfType<OptionResult>().FirstOrDefault(given =>
            given.Option.ValueType != typeof(bool) && given.Option.Arity.MaximumNumberOfValues > 0
            && (given.Tokens.Count < given.IdentifierTokenCount || given.Tokens.Any(token => names.Contains(token.Value))));
        return lacking is null ? parsed.Errors.FirstOrDefault()?.Message : $"{MissingValue}'{lacking.Option.Name}'.";
    }

    /// <summary>
    /// An option whose value <paramref name="read"/> takes. One that it does not is refused in one line, the rule and the value
    /// told, as in: --serve needs a port from 0 to 65535, not "http".
    /// </summary>
    public static Option<T> Valued<T>(string name, string value, string description, string rule, ValueReader<T> read) => new(name)
    {
        HelpName = value,
        Description = description,
        CustomParser = given =>
        {
            // A value left out is told first, and in other words (FirstError).
            var text = given.Tokens is [var token] ? token.Value : "";
            if (read(text, out var taken))
                return taken;
            given.AddError($"{name} {rule}, not \"{text}\".");
            return default;
        },
    };

    public delegate bool ValueReader<T>(string text, out T value);

    // In the parser's own words for an option given last with no value.
    private const string MissingValue = "Required argument missing for option: ";

    private static Uri? ParseAddress(ArgumentResult given)
    {
        var text = given.Tokens.Single().Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;
        given.AddError($"--server needs an http or https address, not \"{text}\".");
        return null;
    }

    private static Option Define(LaunchArgument argument)
    {
        if (argument.Value is null)
            return new Option<bool>(argument.Name) { Description = argument.Description };
        var option = new Option<string>(argument.Name) { HelpName = argument.Value, Description = argument.Description };
        if (argument.Refusal is { } refusal)
        {
            option.Validators.Add(given =>
            {
                if (given.GetValueOrDefault<string>() is { } value && refusal(value) is { } message)
                    given.AddError(message);
            });
        }
        return option;
    }
}
