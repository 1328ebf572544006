namespace Nightstand.Reader;

/// <summary>Hands a picture and a text to the device's share sheet.</summary>
public static class Share
{
    public static void Image(string filePath, string text, string mimeType) => Services.StandIns.Share.ShareImage(filePath, text, mimeType);
}
