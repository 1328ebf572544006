using System.Runtime.InteropServices;

namespace Nightstand;

/// <summary>
/// Tunes the C library's allocator, where pictures and drawing surfaces live. Left alone, glibc gives each decoding thread an arena
/// of its own and raises its threshold for mapping large blocks as they are freed, so that freed pixels stay resident: tens of
/// megabytes in a story.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlockBytes = 128 << 10;
    private const int Arenas = 2;

    /// <summary>Call before the first picture is decoded. Does nothing where the C library is not glibc.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A fixed threshold: blocks as large as a row of a picture are mapped apart, and go back to the system when freed.
            _ = Mallopt(MmapThreshold, LargeBlockBytes);
            _ = Mallopt(ArenaMax, Arenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
