using System.Runtime.InteropServices;

namespace Nightstand;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into an orderly quit, because that is when a story is saved.</summary>
internal sealed class QuitSignals(Action quit) : IDisposable
{
    private readonly PosixSignalRegistration[] registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            quit();
        }));

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
