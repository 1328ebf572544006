namespace Nightstand.Reader;

/// <summary>Spreadsheet access, which only authoring tools have: in the app every operation finds nothing.</summary>
public static class POIUtil
{
    public static object? Open(string path) => null;

    public static object? GetAllSheets(object? book) => null;

    public static object? GetSheetByName(object? book, string sheetName) => null;

    public static object? FindCellAll(object? sheet, string str) => null;

    public static object? GetCell(object? sheet, int row, int column) => null;
}
