namespace Nightstand.Reader.Adv;

/// <summary>The story test scene's spreadsheet import. The app ships no spreadsheet reader, so it finds nothing.</summary>
public static class ScriptConverter
{
    public static string XlsToCsv(
        string path, string sheetName, out string chapterCode, out List<Network.Api.InfoGetMetaData.BookParameter> parameters)
    {
        (chapterCode, parameters) = ("", []);
        return "";
    }

    public static ScriptData? XlsToScript(
        string path, string sheetName, out string chapterCode, out List<Network.Api.InfoGetMetaData.BookParameter> parameters)
    {
        (chapterCode, parameters) = ("", []);
        return null;
    }
}
