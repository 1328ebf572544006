namespace Nightstand.Reader.UI;

/// <summary>File pickers are for authoring tools; in the app nothing is ever picked.</summary>
public static class FileDialog
{
    public static string Open(string fileFilter) => "";

    public static string Save(string desc, string initialDirectory) => "";
}
