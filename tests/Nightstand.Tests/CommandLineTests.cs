/*
 * Checks how command-line arguments become options, messages and exit codes, without starting the
 * app. CommandLine.Run takes the arguments and a handler that would start the app. Tests that
 * expect no start pass a handler that throws, and Parsed passes one that records the options it is
 * given. Two further tests hold the version and the README to what the code itself says.
 */
using System.Runtime.CompilerServices;
using Nightstand.Desktop;
using Nightstand.Reader;
using SDL;

namespace Nightstand.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// In each row the first text is the start of the expected message and the rest are the
    /// arguments. Many rows put an option where a value should be: it must be reported as a missing
    /// value and not swallowed as the value, even when the same option was given properly before.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Required argument missing for option: '--data'", "--data")]
    [InlineData("--renderer is auto, gpu or cpu, not \"fast\"", "--renderer", "fast")]
    [InlineData("--serve needs a port from 0 to 65535, not \"65536\"", "--serve", "65536")]
    [InlineData("--serve needs a port from 0 to 65535, not \"http\"", "--serve", "http")]
    [InlineData("--server needs an http or https address, not \"ftp://example.org/\"", "--server", "ftp://example.org/")]
    [InlineData("--server needs an http or https address, not \"example.org\"", "--server", "example.org")]
    [InlineData("--serve and --server cannot be used together", "--serve", "8080", "--server", "http://127.0.0.1:8080/")]
    [InlineData("--host goes with --serve", "--host", "stories.example.org")]
    [InlineData("--host needs a host name", "--serve", "8080", "--host", "http://stories.example.org/")]
    [InlineData("--push needs the number of a push message, not \"abc\"", "--push", "abc")]
    [InlineData("--push needs the number of a push message, not \"7.5\"", "--push", "7.5")]
    [InlineData("Required argument missing for option: '--link'", "--link", "--data", "/tmp/shelf")]
    [InlineData("Required argument missing for option: '--data'", "--data", "--link", "https://example.org/?bookid=12")]
    [InlineData("Required argument missing for option: '--server'", "--server", "--renderer", "cpu")]
    [InlineData("Required argument missing for option: '--serve'", "--serve", "--host", "a.example")]
    [InlineData("Required argument missing for option: '--host'", "--serve", "0", "--host", "--developer")]
    [InlineData("Required argument missing for option: '--renderer'", "--renderer", "--version")]
    [InlineData("Required argument missing for option: '--push'", "--data", "/tmp/shelf", "--push", "--link", "x")]
    [InlineData("Required argument missing for option: '--link'", "--link", "-h")]
    [InlineData("Required argument missing for option: '--link'", "--link", "a", "--link")]
    [InlineData("Required argument missing for option: '--link'", "--link", "a", "--link", "--data", "/tmp/shelf")]
    [InlineData("Required argument missing for option: '--host'", "--serve", "0", "--host", "a.example", "--host")]
    public void A_bad_command_line_is_one_line_for_the_user_and_starts_nothing(string message, params string[] args)
    {
        // If the app were started, the handler's InvalidOperationException would come out in place
        // of the StartupException, and the assertion would fail on its type.
        var error = Assert.Throws<StartupException>(() => CommandLine.Run(args, _ => throw new InvalidOperationException("started")));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_options_reach_the_app_as_given_and_the_rest_keep_their_defaults()
    {
        var given = Parsed("--data", "/tmp/shelf", "--server", "http://127.0.0.1:5000/api/", "--renderer", "cpu",
            "--link", "https://example.org/?bookid=12", "--push", "7");

        // The options are compared as a whole, so a value that strayed into an option not given
        // here would fail the test too.
        Assert.Equal(new Options
        {
            DataFolder = "/tmp/shelf",
            Server = new Uri("http://127.0.0.1:5000/api/"),
            Renderer = RendererKind.Cpu,
            Arguments = new() { Link = "https://example.org/?bookid=12", PushId = "7" },
        }, given);
        Assert.Equal(new Options { ServePort = 0 }, Parsed("--serve", "0"));
        // A repeated --host adds to the list in the order given and does not replace the earlier
        // name.
        Assert.Equal(["a.example", "b.example:80"], Parsed("--serve", "0", "--host", "a.example", "--host", "b.example:80").PublicNames);
        Assert.Equal(new Options(), Parsed());
        Assert.Equal(new Options(), Parsed("--renderer", "auto"));
        // A folder named as the help's other spellings is a folder.
        Assert.Equal("/h", Parsed("--data", "/h").DataFolder);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Help_and_version_are_answered_without_starting(string option)
    {
        // The handler would throw if it were called, so the 0 comes from Run itself.
        Assert.Equal(0, CommandLine.Run([option], _ => throw new InvalidOperationException("started")));
    }

    [Fact]
    public void The_version_printed_and_given_to_the_window_is_the_one_that_Settings_shows()
    {
        // Console.Out belongs to the whole process, so the old writer is put back even when the
        // run throws.
        var printed = new StringWriter();
        var console = Console.Out;
        Console.SetOut(printed);
        try
        {
            CommandLine.Run(["--version"], _ => throw new InvalidOperationException("started"));
        }
        finally
        {
            Console.SetOut(console);
        }
        // Without a display StartVideo throws and this stays null. The test goes on, since the
        // property it needs is set by then.
        IDisposable? video = null;
        try
        {
            video = AppWindow.StartVideo();
        }
        catch (StartupException)
        {
            // The window's description is given before the display is looked for.
        }
        var described = SDL3.SDL_GetAppMetadataProperty(SDL3.SDL_PROP_APP_METADATA_VERSION_STRING);
        video?.Dispose();

        // Only this line spells the version out. The printed text and the window's property are
        // compared with the constant, so a new version is changed in one place here.
        Assert.Equal("1.0.24.2", AppSettings.BundleVersion);
        Assert.Equal(AppSettings.BundleVersion + Environment.NewLine, printed.ToString());
        Assert.Equal(AppSettings.BundleVersion, described);
    }

    [Fact]
    public void The_README_lists_every_option_with_the_name_of_its_value()
    {
        // A row may name more than one option: "| `--link URL`, `--push ID` |".
        var readme = File.ReadAllText(Path.Join(RepositoryRoot(), "README.md")).Replace("`, `", "` | `", StringComparison.Ordinal);

        // The options are taken from the command itself, so one added without a README row fails
        // the test. The handler is only there to build the command and is not run.
        Assert.All(CommandLine.Command(_ => 0).Options, option =>
        {
            // A bar inside a table cell must be escaped in Markdown, so a value named a|b is
            // looked for as a\|b. An option without a value name is looked for by its name alone.
            var value = option.HelpName is { } name ? $" {name.Replace("|", "\\|", StringComparison.Ordinal)}" : "";
            Assert.Contains($"| `{option.Name}{value}`", readme, StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and two folders above its own lies the
    /// root. The tests therefore need the source tree at the place where they were built.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Join(Path.GetDirectoryName(thisFile), "..", ".."));

    private static Options Parsed(params string[] args)
    {
        Options? given = null;
        // Help and version give 0, so getting the handler's 3 back proves that it ran. That is why
        // given cannot be null at the end.
        Assert.Equal(3, CommandLine.Run(args, options =>
        {
            given = options;
            return 3;
        }));
        return given!;
    }
}
