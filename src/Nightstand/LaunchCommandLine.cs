using System.CommandLine;
using Nightstand.Reader;

namespace Nightstand;

/// <summary>The options of <see cref="LaunchArguments.All"/> on a command line; the executable and the driver compile this file.</summary>
internal sealed class LaunchCommandLine
{
    private readonly List<(LaunchArgument Argument, Option Option)> options =
        [.. LaunchArguments.All.Select(argument => (argument, Define(argument)))];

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

    private static Option Define(LaunchArgument argument) => argument.Value is null
        ? new Option<bool>(argument.Name) { Description = argument.Description }
        : new Option<string>(argument.Name) { HelpName = argument.Value, Description = argument.Description };
}
