using System.Security.Cryptography;
using Nightstand.Formats;

namespace Nightstand.Reader.AssetBundles;

/// <summary>
/// Streams a bundle into a temporary file, which enters the cache only once it is whole and has the expected hash. A body that goes on
/// past <paramref name="largestSize"/> is refused before it is written, so that a server cannot fill the disk with one that never ends.
/// </summary>
internal sealed class FileDownloadHandler(CacheFolder cache, string path, string? expectedHash, long largestSize)
    : IDownloadHandler, IDisposable
{
    private readonly string temporaryPath = AtomicFile.TemporaryPathOf(path);
    private readonly IncrementalHash digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    private FileStream? stream;
    private long written;
    private bool isDiskFull;

    public AssetBundleError Error { get; private set; } = AssetBundleError.DownloadFailed;

    public void Receive(ReadOnlySpan<byte> block)
    {
        if ((written += block.Length) > largestSize)
            throw new InvalidDataException("The body goes on past the bundle's size.");
        if (isDiskFull)
            return;
        digest.AppendData(block);
        try
        {
            (stream ??= CreateTemporaryFile()).Write(block);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            isDiskFull = true;
            Error = AssetBundleError.FileSaveFailed;
        }
    }

    public void Complete()
    {
        var hash = Convert.ToHexStringLower(digest.GetHashAndReset());
        if (isDiskFull || stream is null || expectedHash?.Equals(hash, StringComparison.OrdinalIgnoreCase) == false)
            return;
        stream.Dispose();
        var isStored = cache.TryReplace(path, expectedHash, () => File.Move(temporaryPath, path, overwrite: true));
        Error = isStored ? AssetBundleError.None : AssetBundleError.FileSaveFailed;
    }

    public void Dispose()
    {
        stream?.Dispose();
        digest.Dispose();
        SaveFiles.Delete(temporaryPath);
    }

    private FileStream CreateTemporaryFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temporaryPath)!);
        // Unbuffered, so that a full disk shows in Receive and not when the file is closed.
        return new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }
}
