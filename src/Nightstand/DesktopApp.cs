/*
 * Runs the reader in a window from start-up to exit. Run starts slow work early, takes the data
 * folder's lock, builds the server, window, loop and signal handlers, then hands the app its
 * folder and a task for the server's address. It stays in the frame loop until that ends, and a
 * server that fails to start ends it through a faulted task. The using declarations dispose in
 * reverse order, so the lock outlives the embedded server.
 */
using System.Net.NetworkInformation;
using Nightstand.Desktop;
using Nightstand.Engine;
using Nightstand.Reader;
using Nightstand.Reader.Developer;

namespace Nightstand;

/// <summary>The reader in a window, with its own server unless another was named.</summary>
internal static class DesktopApp
{
    private static readonly TimeSpan LastWritesPatience = TimeSpan.FromSeconds(1);

    public static int Run(Options options)
    {
        var library = options.Server is null ? EmbeddedServer.BeginReading() : null;
        using var video = AppWindow.StartVideo();
        // Taken before AppFolder and the server touch the folder, so that a second instance stops
        // here with a StartupException instead of writing beside the first.
        using var instance = InstanceLock.Take(options.DataFolder);
        var appFolder = AppFolder(options);
        using var server = options.Server is null
            ? new EmbeddedServer(options.DataFolder, withTools: options.Arguments.Developer, library: library)
            : null;
        // The first connection to the server costs both ends most of a first call; it is made while the window opens.
        server?.ApiAddress.ContinueWith(
            listening => Web.Warm(listening.Result),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        App.WarmUp();
        using var window = AppWindow.Open(options.Renderer);
        using var loop = new FrameLoop(window);
        using var signals = new QuitSignals(FrameLoop.RequestQuit);

        // A named server gives a task that is already complete, so the app can await the address
        // in both cases.
        var address = server?.ApiAddress ?? Task.FromResult(options.Server!);
        ConnectEngine(options);
        App.Launch(new LaunchOptions(appFolder, address)
        {
            Arguments = options.Arguments,
            ServerReady = server?.Started,
            HasOwnServer = server is not null,
        });
        if (options.Arguments.Developer)
            DeveloperTools.Install();
        // Watched besides the address because the embedded server listens before its library is
        // read: Started can fault after the address is known.
        var started = server?.Started ?? address;
        loop.Run(mustStop: () => address.IsFaulted || started.IsFaulted);
        World.Quit();
        Background.WaitUntilIdle(LastWritesPatience);

        // Throws when the loop ended because the server could not start.
        address.GetAwaiter().GetResult();
        // Only a faulted start is rethrown. One still running is left to the server's Dispose,
        // which waits for it.
        if (started.IsFaulted)
            started.GetAwaiter().GetResult();
        return 0;
    }

    private static string AppFolder(Options options)
    {
        try
        {
            return ServerFolders.AppFolder(options.DataFolder, options.Server);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot write to the data folder \"{options.DataFolder}\". {error.Message}", error);
        }
    }

    private static void ConnectEngine(Options options)
    {
        Log.Unhandled += Console.Error.WriteLine;
        Log.Defect += Console.Error.WriteLine;
        Log.Notice += Console.Error.WriteLine;
        // A crash that ends the process is the one most worth finding in the crash log afterwards.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            if (crash.ExceptionObject is Exception error)
                Log.ReportUnhandled(error);
        };
        Links.Opener = link => SDL.SDL3.SDL_OpenURL(link);
        if (options.Server is { IsLoopback: false })
        {
            // Both lambdas capture this variable: the handler updates it and the probe reads it,
            // so a probe does not query the system. An embedded or loopback server needs no
            // network and gets no probe here.
            var isOnline = NetworkInterface.GetIsNetworkAvailable();
            NetworkChange.NetworkAvailabilityChanged += (_, change) => isOnline = change.IsAvailable;
            Web.ReachabilityProbe = () => isOnline;
        }
    }
}
