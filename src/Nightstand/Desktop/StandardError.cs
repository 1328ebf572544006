using System.Runtime.InteropServices;

namespace Nightstand.Desktop;

/// <summary>Keeps what native libraries print straight to the process's standard error off the terminal.</summary>
internal static partial class StandardError
{
    private const int Descriptor = 2;

    /// <summary>Runs <paramref name="probe"/> with standard error sent nowhere, and puts it back however the probe ends.</summary>
    public static T Muted<T>(Func<T> probe)
    {
        // The Windows libraries write nothing to a console of their own.
        if (OperatingSystem.IsWindows())
            return probe();
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write);
        var saved = Duplicate(Descriptor);
        if (saved < 0)
            return probe();
        try
        {
            _ = DuplicateOnto((int)nowhere.DangerousGetHandle(), Descriptor);
            return probe();
        }
        finally
        {
            _ = DuplicateOnto(saved, Descriptor);
            _ = Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int descriptor, int onto);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
