using System.Buffers;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Nightstand.Server.Http;

/// <summary>
/// Reads the bodies of calls. A body may not pass <see cref="MaxBytes"/>, and what a body holds beyond <see cref="FreeBytes"/> comes
/// out of one budget for all of them, so that slow senders cannot hold the memory that they like. The app's calls are a few
/// kilobytes, the choices of a long chapter with its backlog a few hundred: a flood that spends the budget shuts out only the
/// large ones.
/// </summary>
internal sealed class CallBodies(long budget)
{
    public const int MaxBytes = 1 << 20;
    public const int FreeBytes = 64 << 10;
    public const long DefaultBudget = 64L << 20;

    private long left = budget;

    /// <summary>Null when the body is too large, or no budget is left for it; the rest of it is then not read.</summary>
    public async Task<byte[]?> Read(HttpRequest request)
    {
        // Kestrel's own limit would answer with an HTTP error, which the app retries.
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        if (request.ContentLength > MaxBytes)
            return null;

        var reader = request.BodyReader;
        List<byte[]> parts = [];
        long held = 0, taken = 0;
        try
        {
            while (true)
            {
                var result = await reader.ReadAsync();
                var buffer = result.Buffer;
                var total = held + buffer.Length;
                var needed = Math.Max(0, total - FreeBytes) - taken;
                var isRefused = total > MaxBytes || (needed > 0 && !Take(needed));
                if (!isRefused && !buffer.IsEmpty)
                    parts.Add(buffer.ToArray());
                reader.AdvanceTo(buffer.End);
                if (isRefused)
                    return null;
                (held, taken) = (total, taken + Math.Max(0, needed));
                if (result.IsCompleted)
                    break;
            }
            return Joined(parts, held);
        }
        finally
        {
            Interlocked.Add(ref left, taken);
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

    private bool Take(long bytes)
    {
        if (Interlocked.Add(ref left, -bytes) >= 0)
            return true;
        Interlocked.Add(ref left, bytes);
        return false;
    }
}
