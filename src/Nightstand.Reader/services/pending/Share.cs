/*
 * Throws NotImplementedException on each call, so nothing is shared.
 */
namespace Nightstand.Reader;

/// <summary>The platform's share sheet.</summary>
public static class Share
{
    public static void Image(string path, string text, string mimeType) => throw new NotImplementedException();
}
