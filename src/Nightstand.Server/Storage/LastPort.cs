using System.Globalization;
using System.Net;

namespace Nightstand.Server.Storage;

/// <summary>The port that the last server on a data folder listened on. Losing it costs only a fresh port.</summary>
internal static class LastPort
{
    private const string FileName = "port";

    public static int? Read(string dataFolder)
    {
        try
        {
            var text = File.ReadAllText(Path.Join(dataFolder, FileName));
            return int.TryParse(text, CultureInfo.InvariantCulture, out var port) && port is > 0 and <= IPEndPoint.MaxPort ? port : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Write(string dataFolder, int port)
    {
        try
        {
            File.WriteAllText(Path.Join(dataFolder, FileName), port.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next run picks another port, and the reader fetches its home data whole.
        }
    }
}
