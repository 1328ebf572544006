using System.Buffers;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Nightstand.Server.Http;

/// <summary>
/// Reads the bodies of calls. A body may not pass <see cref="MaxBytes"/>, and what a body holds beyond <see cref="FreeBytes"/> comes
/// out of one budget for all of them, of which one source may hold only a share, so that slow senders cannot hold the memory that
/// they like. The app's calls are a few kilobytes, the choices of a long chapter with its backlog a few hundred: a flood that spends
/// the budget shuts out only the large ones, and a flood from a few sources none of another's.
/// </summary>
internal sealed class CallBodies(long budget, long share)
{
    public const int MaxBytes = 1 << 20;
    public const int FreeBytes = 64 << 10;
    public const long DefaultBudget = 64L << 20;

    /// <summary>A household's few large calls at once, and a sixteenth of the budget.</summary>
    public const long DefaultShare = 4L << 20;

    /// <summary>
    /// What a body must have averaged since its start once the grace is over: a poor line keeps it, and half of the largest body
    /// that stalls lets go of its share within about half a minute.
    /// </summary>
    public static readonly MinDataRate DefaultMinRate = new(16 << 10, TimeSpan.FromSeconds(5));

    private readonly Lock gate = new();
    private readonly SourceCounts held = new();
    private long left = budget;

    /// <summary>Null when the body is too large, or no budget is left for it; the rest of it is then not read.</summary>
    /// <param name="source">Who sends it, as the limits count them.</param>
    public async Task<byte[]?> Read(HttpRequest request, Source source)
    {
        // Kestrel's own limit would answer with an HTTP error, which the app retries.
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        if (request.ContentLength > MaxBytes)
            return null;

        var reader = request.BodyReader;
        List<byte[]> parts = [];
        long length = 0, taken = 0;
        try
        {
            while (true)
            {
                var result = await reader.ReadAsync();
                var buffer = result.Buffer;
                var total = length + buffer.Length;
                var needed = Math.Max(0, total - FreeBytes) - taken;
                var isRefused = total > MaxBytes || (needed > 0 && !Take(source, needed));
                if (!isRefused && !buffer.IsEmpty)
                    parts.Add(buffer.ToArray());
                reader.AdvanceTo(buffer.End);
                if (isRefused)
                    return null;
                (length, taken) = (total, taken + Math.Max(0, needed));
                if (result.IsCompleted)
                    break;
            }
            return Joined(parts, length);
        }
        catch (IOException error) when (error.InnerException is OverflowException)
        {
            // Kestrel tells a chunk size too large for its count apart from the other malformed chunks, and would answer it as our fault.
            throw new Microsoft.AspNetCore.Http.BadHttpRequestException(error.Message, StatusCodes.Status400BadRequest, error);
        }
        finally
        {
            GiveBack(source, taken);
        }
    }

    private static byte[] Joined(List<byte[]> parts, long length)
    {
        if (parts is [var only])
            return only;
        var body = new byte[length];
        var end = 0;
        foreach (var part in parts)
        {
            part.CopyTo(body, end);
            end += part.Length;
        }
        return body;
    }

    private bool Take(Source source, long bytes)
    {
        lock (gate)
        {
            if (bytes > left || !held.TryAdd(source, bytes, share))
                return false;
            left -= bytes;
            return true;
        }
    }

    private void GiveBack(Source source, long bytes)
    {
        if (bytes == 0)
            return;
        lock (gate)
        {
            left += bytes;
            held.Remove(source, bytes);
        }
    }
}
