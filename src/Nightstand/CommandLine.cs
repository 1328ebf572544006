/*
 * Turns the process's arguments into an Options and passes it to the caller's run, whose result
 * Run returns. Without arguments run gets the defaults directly; otherwise Parse builds the
 * command, stops at the first parse error, and invokes the action that fills in Options. Malformed
 * host names and options that do not go together come to light only inside that action, and leave
 * as StartupException like the parse errors.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using Nightstand.Reader;

namespace Nightstand;

/// <summary>Reads the command line, and answers --help and --version itself.</summary>
internal static class CommandLine
{
    // The usual launch has no arguments and need not wait for the parser to load.
    public static int Run(string[] args, Func<Options, int> run) => args.Length == 0 ? run(new Options()) : Parse(args, run);

    /// <summary>
    /// Its TryGetValue is the parser for --renderer. The comparison is ordinal, so gpu is found and
    /// GPU is not.
    /// </summary>
    private static readonly Dictionary<string, RendererKind> Renderers = new(StringComparer.Ordinal)
    {
        ["auto"] = RendererKind.Auto,
        ["gpu"] = RendererKind.Gpu,
        ["cpu"] = RendererKind.Cpu,
    };

    /// <summary>Every option; the caller's <paramref name="run"/> gets what they ask for.</summary>
    public static RootCommand Command(Func<Options, int> run)
    {
        var defaults = new Options();
        var serve = LaunchCommandLine.Valued<int?>(
            "--serve", "PORT", "Run only the server, on 127.0.0.1, with no window", "needs a port from 0 to 65535", ReadPort);
        var host = Define<string[]>("--host", "NAME", "With --serve, also answer to NAME or NAME:PORT on every interface (repeatable)");
        var renderer = LaunchCommandLine.Valued<RendererKind>(
            "--renderer", "auto|gpu|cpu", "auto takes hardware OpenGL where there is one", "is auto, gpu or cpu", Renderers.TryGetValue);
        var launch = new LaunchCommandLine(defaults.DataFolder);
        var command = new RootCommand("A reader for interactive stories.") { launch.Data, launch.Server, serve, host, renderer };
        foreach (var option in launch.Options)
            command.Options.Add(option);
        // RootCommand brings its own version option, so only the action is swapped. Single throws
        // if there is not exactly one.
        command.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        // ParseNames runs while the Options is being built, so a malformed name is reported before
        // Checked can object to a missing --serve. Without --host PublicNames stays null, not
        // empty, because Checked tests for null.
        command.SetAction(given => run(Checked(new Options
        {
            DataFolder = given.GetValue(launch.Data) ?? defaults.DataFolder,
            Server = given.GetValue(launch.Server),
            ServePort = given.GetValue(serve),
            PublicNames = given.GetValue(host) is { Length: > 0 } names ? ParseNames(names) : null,
            Renderer = given.GetValue(renderer),
            Arguments = launch.Read(given),
        })));
        return command;
    }

    private static int Parse(string[] args, Func<Options, int> run)
    {
        var parsed = Command(run).Parse(args);
        // Errors are taken out before Invoke, which would otherwise print the library's own report
        // of them.
        if (LaunchCommandLine.FirstError(parsed) is { } first)
            throw new StartupException($"{first} See --help.");
        // With the default handler off, a StartupException from the action reaches Run's caller.
        // The null timeout keeps the library from handling Ctrl+C itself.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static Option<T> Define<T>(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    /// <summary>
    /// Port 0 is a value and not null, so --serve 0 counts as given in both rules.
    /// </summary>
    private static Options Checked(Options options) => options switch
    {
        { ServePort: not null, Server: not null } => throw new StartupException("--serve and --server cannot be used together."),
        { ServePort: null, PublicNames: not null } => throw new StartupException("--host goes with --serve."),
        _ => options,
    };

    private static string[] ParseNames(string[] names)
    {
        try
        {
            // Built only to have the names checked, then dropped: a bad one surfaces as the
            // ArgumentException caught below.
            _ = new Server.GameServerOptions("", "") { HostNames = names };
            return names;
        }
        catch (ArgumentException error)
        {
            throw new StartupException($"--host needs a host name, as in stories.example.org or stories.example.org:80. {error.Message}");
        }
    }

    private static bool ReadPort(string text, out int? port)
    {
        // The range check is ushort's own: 0 and 65535 pass, while 65536 and -1 give null and so
        // false.
        port = ushort.TryParse(text, out var number) ? number : null;
        return port is not null;
    }


    /// <summary>The app's own version, which Settings shows too.</summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            Console.Out.WriteLine(AppSettings.BundleVersion);
            return 0;
        }
    }
}
