using System.Security.Cryptography;
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

partial class ComicDownload
{
    /// <summary>The one lock of the cache: every decipher, cache read and cache write holds it.</summary>
    private static readonly Lock locker = new();

    private static readonly byte[] questionMarkPNG = Picture.UndecodablePng;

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
            if (++failures > PageRetries || entry.errorType == AssetBundleError.FileSaveFailed)
            {
                failures = 0;
                yield return NetworkDialog.DownloadFailed(entry.errorType);
            }
        }
    }

    /// <summary>One attempt at a page: from the cache if it is current there, else from the server, checked and then cached.</summary>
    private static Step Serve(LoadData entry, Attempt attempt)
    {
        (entry.errorType, entry.data) = (AssetBundleError.None, null);
        if (entry.savePath == "")
            yield break;
        if (!IsNeedDownload(entry.filePath, ServerConfig.Version))
        {
            yield return LoadFile(entry);
            yield return Decode(entry, attempt);
            yield break;
        }

        yield return DownloadAsItComes(entry);
        if (entry is not { errorType: AssetBundleError.None, data: { } enciphered })
            yield break;
        yield return LoadDecrypt(entry);
        yield return Decode(entry, attempt);

        var bogus = IsBogus(attempt.Texture!);
        yield return bogus;

        // A damaged page is shown as it came but not kept, so that the next request fetches it again.
        if (bogus.Result)
            yield break;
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
            entry.errorType = AssetBundleError.DownloadFailed;
    }

    /// <summary>
    /// Bytes always give a picture, the decoder's mark for damaged ones; a cached page that could not be read gives none.
    /// </summary>
    private static Step Decode(LoadData entry, Attempt attempt)
    {
        var bytes = entry.data;
        var decoding = Background.Run(() => bytes is null ? null : Picture.DecodeOrMark(bytes));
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

    /// <summary>Whether the page is the picture that the decoder gives for data it cannot read.</summary>
    private static Job<bool> IsBogus(Picture texture) => Background.Run(() => Equivalent(texture.EncodePng()));

    private static bool Equivalent(byte[] png) => png.AsSpan().SequenceEqual(questionMarkPNG);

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
