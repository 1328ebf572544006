/*
 * Runs the app headless from a script and turns the outcome into an exit code. Options that take a
 * value check their own text while parsing, so the action can read them without checking again.
 * That action opens the script and calls Play, which picks a clock, starts an embedded server when
 * no other is named, and gives the driver the same clock and fault queue as that server. The exit
 * code is 0 when the script plays through, 1 for a bad command line or a failed script line.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Nightstand;
using Nightstand.Drive;
using Nightstand.Formats;

var launch = new LaunchCommandLine();
var bare = new Option<bool>("--bare") { Description = "Load no scene; for use with show" };
var scale = LaunchCommandLine.Valued<float>(
    "--scale", "NUMBER", "Pixels to a design unit in pictures",
    $"needs a number from {DriverOptions.LeastScale} to {DriverOptions.MostScale}",
    (string text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && value is >= DriverOptions.LeastScale and <= DriverOptions.MostScale);
scale.DefaultValueFactory = _ => 1;
var size = LaunchCommandLine.Valued<string>(
    "--size", "WIDTHxHEIGHT", "The window's size in pixels, in place of --scale; the app's own window opens at 506x900",
    $"needs WIDTHxHEIGHT in pixels, up to {DriverOptions.MostPixels}x{DriverOptions.MostPixels}",
    (string text, out string value) => DriverOptions.ParseSize(value = text) is not null);
var seed = LaunchCommandLine.Valued<int>(
    "--seed", "NUMBER", "For the app's random numbers", "needs a whole number",
    (string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value));
seed.DefaultValueFactory = _ => 1;
var script = new Argument<FileInfo>("SCRIPT") { Description = "Standard input when left out", Arity = ArgumentArity.ZeroOrOne };
script.Validators.Add(given =>
{
    // Told as the app tells an option it does not know, not as a script that is missing.
    if (given.Tokens is [{ Value: ['-', ..] name }])
        given.AddError($"Unrecognized command or argument '{name}'.");
});
var command = new RootCommand($"Runs the app without a window.\n\n{ScriptRunner.Help}")
{
    launch.Data, launch.Server, bare, scale, size, seed, script.AcceptExistingOnly(),
};
foreach (var option in launch.Options)
    command.Options.Add(option);
command.SetAction(given =>
{
    using var lines = given.GetValue(script)?.OpenText() ?? Console.In;
    return Play(lines, Path.GetFullPath(given.GetRequiredValue(launch.Data)), new DriverOptions
    {
        IsBare = given.GetValue(bare),
        Scale = given.GetValue(scale),
        Size = DriverOptions.ParseSize(given.GetValue(size)),
        Seed = given.GetValue(seed),
        Arguments = launch.Read(given),
        Server = given.GetValue(launch.Server),
        HasOwnServer = given.GetValue(launch.Server) is null,
    });
});
var parsed = command.Parse(args);
// Checked before Invoke, so a bad command line prints one error and nothing is started.
if (LaunchCommandLine.FirstError(parsed) is { } error)
{
    Console.Error.WriteLine($"{error} See --help.");
    return 1;
}
// A null timeout turns off the library's own handling of Ctrl+C, which then ends the process at
// once.
return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static int Play(TextReader script, string folder, DriverOptions options)
{
    var server = options.Server;
    var faults = new ConcurrentQueue<Exception>();
    var time = server is null ? Installation.ResumeTime(folder) : new FakeTimeProvider(DateTimeOffset.UtcNow);
    var embedded = server is null
        ? Installation.StartServer(folder, PackedContent.Default.Root, time, faults, options.Arguments.Developer)
        : null;
    // Nothing waits for the address here: the driver takes the task, so the embedded server may
    // still be starting.
    var address = embedded is null ? Task.FromResult(server!) : Installation.AddressOf(embedded);
    using var app = new Driver(folder, address, time, faults, options);
    try
    {
        new ScriptRunner(app.Frames(), Console.Out).Play(script);
        // This also runs after a script that had its own quit, so Quit must bear a second call.
        app.Quit();
        return 0;
    }
    catch (DriveException error)
    {
        var picture = Path.Join(folder, "failure.png");
        Console.Error.WriteLine($"{error.Message}\n{error.InnerException}\nPicture: {picture}");
        app.Shot(picture);
        return 1;
    }
    finally
    {
        // The clock is the embedded installation's; a run on another server must not move it.
        if (embedded is not null)
            Installation.KeepTime(folder, time);
        // Result is read only after a successful start: on a failed task it would throw and hide
        // the first error, on an unfinished one it would block. The driver is disposed later, when
        // the method ends.
        if (embedded is { IsCompletedSuccessfully: true })
            embedded.Result.Dispose();
    }
}
