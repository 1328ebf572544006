/*
 * Runs the server alone when a port was given, otherwise the window; a StartupException becomes
 * exit code 1.
 */
using Nightstand;

NativeHeap.Tune();
try
{
    return CommandLine.Run(args, options => options.ServePort is { } port ? ServerOnly.Run(options, port) : DesktopApp.Run(options));
}
catch (StartupException error)
{
    Console.Error.WriteLine($"Nightstand: {error.Message}");
    return 1;
}
