using System.Security.Cryptography;
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

partial class ComicDownload
{
    /// <summary>The one lock of the cache: every decipher, cache read and cache write holds it.</summary>
    private static readonly Lock locker = new();

    /// <summary>One transfer, and who is waiting for it.</summary>
    public sealed class LoadData
    {
        public string filePath = "";
        public string savePath = "";
        public string version = "";
        public byte[]? data;
        public AssetBundleError errorType;
        public Action<Picture?>? onFinishedEvent;

        public void OnFinished(Picture? texture)
        {
            if (onFinishedEvent is { } onFinished)
                Callback.Guard(() => onFinished(texture));
        }
    }

    /// <summary>Works on the front of the queue, one page at a time, for the life of the app.</summary>
    private Step Loop()
    {
        var (failures, failing) = (0, (LoadData?)null);
        while (true)
        {
            bLoadProcessing = false;
            yield return null;
            if (Cache.IsDeleting || queue is not [var entry, ..])
                continue;
            bLoadProcessing = true;
            if (entry != failing)
                (failures, failing) = (0, entry);

            var attempt = new Attempt();
            yield return Serve(entry, attempt);
            if (entry.errorType == AssetBundleError.None)
            {
                entry.OnFinished(attempt.Texture);
                queue.Remove(entry);
                (failures, failing) = (0, null);
                continue;
            }

            attempt.Texture?.Dispose();
            if (IsToldAtOnce(entry.errorType) || ++failures > PageRetries)
            {
                failures = 0;
                yield return Tell(entry.errorType);
            }
        }
    }

    /// <summary>No retry brings a file that the server lacks, nor room on the device.</summary>
    private static bool IsToldAtOnce(AssetBundleError error) => error is AssetBundleError.NotFound or AssetBundleError.FileSaveFailed;

    /// <summary>
    /// Tells the reader that a download keeps failing. If they would rather go back to the chapters, nothing queued is fetched any more and
    /// <see cref="GaveUp"/> takes them there.
    /// </summary>
    private Step Tell(AssetBundleError error, Action? onLeave = null)
    {
        var isLeaving = false;
        yield return NetworkDialog.DownloadFailed(error, () => isLeaving = true, forComic: true);
        if (!isLeaving)
            yield break;
        queue.Clear();
        onLeave?.Invoke();
        GaveUp?.Invoke();
    }

    /// <summary>
    /// One attempt at a page: from the cache if it is current there and gives a picture, else from the server, checked and then cached.
    /// </summary>
    private static Step Serve(LoadData entry, Attempt attempt)
    {
        (entry.errorType, entry.data) = (AssetBundleError.None, null);
        if (entry.savePath == "")
            yield break;
        if (!IsNeedDownload(entry.filePath, ServerConfig.Version))
        {
            yield return LoadFile(entry);
            yield return Decode(entry, attempt);

            // A cached page that cannot be read, deciphered or decoded is a miss: the fresh copy replaces it.
            if (attempt.Texture is not null)
                yield break;
            entry.data = null;
        }

        yield return DownloadAsItComes(entry);
        if (entry is not { errorType: AssetBundleError.None, data: { } enciphered })
            yield break;
        yield return LoadDecrypt(entry);
        if (!ReferenceEquals(entry.data, enciphered))
            yield return Decode(entry, attempt);

        // A damaged page shows the decoder's mark but is not kept, so that the next request fetches it again.
        if (IsBogus(attempt.Texture))
        {
            attempt.Texture = Picture.Undecodable();
            yield break;
        }
        (entry.data, entry.version) = (enciphered, ServerConfig.Version);
        yield return SaveFile(entry);
    }

    /// <summary>
    /// Leaves the bytes in <see cref="LoadData.data"/> as they came, enciphered; a transfer that fails or stalls is an error.
    /// </summary>
    private static Step DownloadAsItComes(LoadData entry)
    {
        using var request = WebRequest.Get(UrlOf(entry.filePath));
        yield return request.UntilDoneOrStalled();
        if (request is { IsSuccess: true, Bytes: { } bytes })
            entry.data = bytes;
        else
            entry.errorType = DownloadFailure.Of(request);
    }

    /// <summary>None for bytes that are missing or no picture.</summary>
    private static Step Decode(LoadData entry, Attempt attempt)
    {
        var bytes = entry.data;
        var decoding = Background.Run(() => bytes is null ? null : Picture.Decode(bytes));
        yield return decoding;
        attempt.Texture = decoding.Result;
    }

    private static Job SaveFile(LoadData entry) => Background.Run(() =>
    {
        lock (locker)
        {
            var (path, version, bytes) = (entry.savePath, entry.version, entry.data ?? []);
            if (!Cache.TryReplace(path, version, () => File.WriteAllBytes(path, bytes)))
                entry.errorType = AssetBundleError.FileSaveFailed;
        }
    });

    private static Job LoadFile(LoadData entry) => Background.Run(() =>
    {
        if (!File.Exists(entry.savePath))
            return;
        lock (locker)
        {
            var enciphered = SaveFiles.Read(entry.savePath);
            entry.data = enciphered is null ? null : Decipher(enciphered);
        }
    });

    /// <summary>Leaves the bytes as they were when they cannot be deciphered.</summary>
    private static Job LoadDecrypt(LoadData entry) => Background.Run(() =>
    {
        lock (locker)
        {
            if (entry.data is { } enciphered && Decipher(enciphered) is { } plain)
                entry.data = plain;
        }
    });

    /// <summary>Whether a downloaded page is damaged: the decoder, not a copy of its mark, says so.</summary>
    private static bool IsBogus(Picture? decoded) => decoded is null;

    private static byte[]? Decipher(byte[] enciphered)
    {
        try
        {
            return Crypt.TripleDES.Decrypt(ComicKey, enciphered);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    // The key arrives with the content server's address; until then, the one it stands in for.
    private static string ComicKey => ServerConfig.ComicKey is "" ? Network.Manager.ApiTripleDesKey : ServerConfig.ComicKey;

    private sealed class Attempt
    {
        public Picture? Texture { get; set; }
    }
}
