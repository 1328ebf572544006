namespace Nightstand.Reader.Adv;

/// <summary>Reads the prefixed names by which scripts address state: "P" or "F" for the book, "GP" or "GF" for all books.</summary>
public static class StoryCode
{
    public const string Keys = "I1";
    public const string Diamonds = "I2";

    public static bool IsGlobal(string name) => name.StartsWith('G');

    public static bool IsItem(string name) => name.StartsWith('I');

    public static bool IsParameter(string name) => name.StartsWith('P') || name.StartsWith("GP", StringComparison.Ordinal);

    /// <summary>The bare code; empty when the name is no longer than its prefix.</summary>
    public static string Of(string name) => IsGlobal(name) ? OfGlobal(name) : OfBook(name);

    public static string OfBook(string name) => name.Length > 1 ? name[1..] : "";

    public static string OfGlobal(string name) => name.Length > 2 ? name[2..] : "";

    public static int Read(string name, Data.Book.Manager book, Data.Global.Manager global) =>
        IsGlobal(name) ? global.GetParameter(OfGlobal(name)) : book.GetParameter(OfBook(name));
}
