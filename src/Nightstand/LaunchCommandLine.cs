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
    /// Makes each option of the command that takes a value refuse an option's name as its value, as a value left out: the parser
    /// would read "--link --data DIR" as the link "--data" and then stumble on DIR.
    /// </summary>
    public static void RefuseOptionNamesAsValues(Command command)
    {
        var names = command.Options.SelectMany(option => option.Aliases.Prepend(option.Name)).ToHashSet(StringComparer.Ordinal);
        foreach (var option in command.Options.Where(option => option.ValueType != typeof(bool) && option.Arity.MaximumNumberOfValues > 0))
        {
            option.Validators.Insert(0, given =>
            {
                if (given.Tokens.Any(token => names.Contains(token.Value)))
                    given.AddError($"{MissingValue}'{option.Name}'.");
            });
        }
    }

    /// <summary>
    /// The error to tell first: a value left out, which the parser's own message for a word that nothing took (the value that the
    /// next option was meant to take) would otherwise come before.
    /// </summary>
    public static ParseError? FirstError(ParseResult parsed) =>
        parsed.Errors.FirstOrDefault(error => error.Message.StartsWith(MissingValue, StringComparison.Ordinal))
        ?? parsed.Errors.FirstOrDefault();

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
