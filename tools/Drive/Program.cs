using System.Collections.Concurrent;
using System.CommandLine;
using Microsoft.Extensions.Time.Testing;
using Nightstand;
using Nightstand.Drive;
using Nightstand.Formats;

var launch = new LaunchCommandLine();
var bare = new Option<bool>("--bare") { Description = "Load no scene; for use with show" };
var scale = new Option<float>("--scale") { Description = "Pixels to a design unit in pictures", DefaultValueFactory = _ => 1 };
scale.Validators.Add(given =>
{
    // A picture of no pixels, or fewer than none, has nowhere to be drawn.
    if (!(given.GetValueOrDefault<float>() > 0))
        given.AddError("--scale takes a number above 0, as in 2.");
});
var size = new Option<string>("--size")
{
    Description = "The window's size in pixels, in place of --scale; the app's own window opens at 506x900",
    HelpName = "WIDTHxHEIGHT",
};
size.Validators.Add(given =>
{
    if (DriverOptions.ParseSize(given.GetValueOrDefault<string>()) is null)
        given.AddError("--size takes WIDTHxHEIGHT, as in 506x900.");
});
var seed = new Option<int>("--seed") { Description = "For the app's random numbers", DefaultValueFactory = _ => 1 };
var script = new Argument<FileInfo>("SCRIPT") { Description = "Standard input when left out", Arity = ArgumentArity.ZeroOrOne };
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
if (LaunchCommandLine.FirstError(parsed) is { } error)
{
    Console.Error.WriteLine($"{error} See --help.");
    return 1;
}
return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static int Play(TextReader script, string folder, DriverOptions options)
{
    var server = options.Server;
    var faults = new ConcurrentQueue<Exception>();
    var time = server is null ? Installation.ResumeTime(folder) : new FakeTimeProvider(DateTimeOffset.UtcNow);
    var embedded = server is null
        ? Installation.StartServer(folder, PackedContent.Default.Root, time, faults, options.Arguments.Developer)
        : null;
    var address = embedded is null ? Task.FromResult(server!) : Installation.AddressOf(embedded);
    using var app = new Driver(folder, address, time, faults, options);
    try
    {
        new ScriptRunner(app.Frames(), Console.Out).Play(script);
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
        Installation.KeepTime(folder, time);
        if (embedded is { IsCompletedSuccessfully: true })
            embedded.Result.Dispose();
    }
}
