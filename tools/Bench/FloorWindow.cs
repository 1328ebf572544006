using System.Diagnostics;

namespace Nightstand.Bench;

/// <summary>The bare window of Floor/, the least that the app's libraries cost in this runtime.</summary>
internal sealed class FloorWindow(VirtualDisplay display)
{
    public Dictionary<string, (double Value, double Seconds)> Fly()
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Join(own.Parent!.Parent!.FullName, "Floor", own.Name, "Floor");
        var start = new ProcessStartInfo(program, [Flights.SettleSeconds.ToString()]);
        return Installation.Collect(start, display, "the floor");
    }
}
