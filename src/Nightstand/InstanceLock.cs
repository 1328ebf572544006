namespace Nightstand;

/// <summary>Keeps a second instance out of a data folder. The system lets go of it however the process ends.</summary>
internal static class InstanceLock
{
    public static IDisposable Take(string folder)
    {
        var path = Path.Join(folder, "instance.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeld(path))
        {
            throw new StartupException($"already running with the data folder {folder}. Close it, or choose another with --data.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"cannot write to the data folder \"{folder}\". {error.Message}", error);
        }
    }

    // A read-only disk also refuses the lock, but still lets the file be read.
    private static bool IsHeld(string path)
    {
        try
        {
            File.OpenRead(path).Dispose();
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
    }
}
