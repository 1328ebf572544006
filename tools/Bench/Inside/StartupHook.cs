using System.Runtime.Loader;
using Nightstand.Bench;

/// <summary>Puts a <see cref="Pilot"/> into the unchanged executable when DOTNET_STARTUP_HOOKS names this assembly.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        // How long the runtime took to get here, and what the pilot itself adds to the app's start.
        Console.WriteLine("runtime 0");
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location);
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Join(folder, name.Name + ".dll") is var path && File.Exists(path) ? context.LoadFromAssemblyPath(path) : null;
        Pilot.Board(Environment.GetEnvironmentVariable(Flights.Variable) ?? "");
        Pilot.Report("pilot-boarded", System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds);
        // The pilot is not compiled ahead, so nearly all that the main thread has compiled by now is the pilot's.
        Pilot.Report("pilot-jit-methods", System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        Pilot.Report("pilot-jit-seconds", System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds);
    }
}
