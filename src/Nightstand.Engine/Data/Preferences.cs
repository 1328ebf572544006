/*
 * Keeps string values in one JSON object that is read from disk on first use and then held in
 * memory. Setters and Delete change only that object and raise isChanged; Save writes the whole
 * object back, and does nothing while the flag is down.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nightstand.Formats;

namespace Nightstand.Engine;

/// <summary>Small values by key, kept in the clear in the data folder. Main loop only.</summary>
public static class Preferences
{
    private static JsonObject? values;
    private static bool isChanged;

    private static string FilePath => DataFolder.PathOf("preferences.json");

    private static JsonObject Values => values ??= Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key and a stored JSON null both give the fallback. A number in the file reads as
    /// its text.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Values[key]?.ToString() ?? fallback;

    /// <summary>
    /// Text that is missing, not a whole number or beyond the range of int gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        isChanged = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Removing an absent key leaves the flag as it was, so an earlier unsaved change still counts.
    /// </summary>
    public static void Delete(string key) => isChanged |= Values.Remove(key);

    /// <summary>Also done when the app quits.</summary>
    public static void Save()
    {
        if (!isChanged)
            return;
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(Values.ToJsonString()));
            isChanged = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The values hold for this run, and the next save tries again.
        }
    }

    private static JsonObject Load()
    {
        try
        {
            // JsonObject would otherwise meet a repeated key only at a later lookup, with an
            // ArgumentException; refused here, it is a JsonException, caught below.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return File.Exists(FilePath) && JsonNode.Parse(File.ReadAllText(FilePath), null, options) is JsonObject stored ? stored : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }
}
