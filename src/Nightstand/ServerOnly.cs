/*
 * Holds the data folder's lock and an embedded server until a quit signal sets the event on which
 * Run waits; disposal in reverse order then ends the server before releasing the lock.
 */
namespace Nightstand;

/// <summary>Runs the server with no window until it is told to stop.</summary>
internal static class ServerOnly
{
    public static int Run(Options options, int port)
    {
        using var instance = InstanceLock.Take(options.DataFolder);
        using var stop = new ManualResetEventSlim();
        using var signals = new QuitSignals(stop.Set);
        using var server = new EmbeddedServer(options.DataFolder, port, options.PublicNames);
        // Rethrows a failed start before any address is printed.
        server.Started.GetAwaiter().GetResult();
        Console.WriteLine($"Serving. Connect a reader with --server {server.ApiAddress.GetAwaiter().GetResult()}");
        stop.Wait();
        return 0;
    }
}
