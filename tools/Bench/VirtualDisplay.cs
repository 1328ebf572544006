using System.Diagnostics;

namespace Nightstand.Bench;

/// <summary>A private Xvfb, so that every machine is measured with no GPU and no compositor.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -noreset -nolisten tcp") { RedirectStandardOutput = true })!;

    public VirtualDisplay() => Name = ":" + server.StandardOutput.ReadLine();

    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
