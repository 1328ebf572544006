using System.Runtime.InteropServices;

namespace Nightstand.Server.Http;

/// <summary>How many connections may be open at once in all, from the process's limit on open files.</summary>
internal static partial class OpenFiles
{
    /// <summary>Where the system states no limit, or a large one: what the memory of so many idle connections allows.</summary>
    public const int Ceiling = 10_000;

    /// <summary>The open files left to the runtime, the database and the desktop app in which the server may run.</summary>
    public const int Reserve = 512;

    /// <summary>Taken where the limit cannot be read: any system that serves readers allows that many.</summary>
    public const long Assumed = 4_096;

    // The soft limit's resource; the numbers differ between Linux and the BSDs, macOS among them.
    private const int LinuxResource = 7, BsdResource = 8;

    /// <summary>Half of what the reserve leaves, since a connection that is sending a file holds that file open too.</summary>
    public static readonly (int Total, string? Unread) Default = Read(SystemLimit);

    public static int TotalFor(long? openFiles) =>
        openFiles is { } limit ? (int)Math.Clamp((limit - Reserve) / 2, Connections.DefaultPerSource, Ceiling) : Ceiling;

    /// <summary>The total, and why the limit could not be read when it could not; a server is better started with a safe total.</summary>
    public static (int Total, string? Unread) Read(Func<long?> limit)
    {
        try
        {
            return (TotalFor(limit()), null);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            var total = TotalFor(Assumed);
            return (total, $"The open-file limit could not be read ({error.Message}), so at most {total:N0} connections are kept at once.");
        }
    }

    /// <summary>
    /// The process's own limit, which the runtime has raised as far as it may; null where there is none. On Windows, sockets and files
    /// are handles, whose number no small limit bounds.
    /// </summary>
    /// <exception cref="IOException">The system would not tell it.</exception>
    public static long? SystemLimit()
    {
        if (OperatingSystem.IsWindows())
            return null;
        var resource = OperatingSystem.IsLinux() ? LinuxResource : BsdResource;
        if (GetLimit(resource, out var limit) != 0)
            throw new IOException($"the system answered error {Marshal.GetLastPInvokeError()}");
        return Finite(limit.Soft);
    }

    /// <summary>Linux's "unlimited" is all ones, macOS's the largest signed number.</summary>
    public static long? Finite(ulong soft) => soft >= long.MaxValue ? null : (long)soft;

    [StructLayout(LayoutKind.Sequential)]
    internal struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [LibraryImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static partial int GetLimit(int resource, out Limit limit);
}
