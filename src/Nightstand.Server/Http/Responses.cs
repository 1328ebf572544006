/*
 * Encodes text as UTF-8 and passes it to the byte overload, which sends it; callers set the status
 * and other headers first, since writing the body starts the response.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Nightstand.Server.Http;

/// <summary>Writes whole responses, always with their length, from which the app shows download progress.</summary>
internal static class Responses
{
    public const string Binary = "application/octet-stream";
    public const string Html = "text/html; charset=utf-8";
    public const string Text = "text/plain; charset=utf-8";

    public static Task Send(this HttpResponse response, string text, string contentType) =>
        response.Send(Encoding.UTF8.GetBytes(text), contentType);

    public static Task Send(this HttpResponse response, byte[] bytes, string contentType)
    {
        response.ContentType = contentType;
        // Counts encoded bytes, not characters: a text of "é" alone has length 2.
        response.ContentLength = bytes.Length;
        return response.Body.WriteAsync(bytes).AsTask();
    }
}
