using System.Net;
using Nightstand.Formats.Library;

namespace Nightstand.Server.Http;

/// <summary>Lays out a page of the library for a browser, or as the plain text that the app's own dialogs show.</summary>
internal static class PageText
{
    private const string HeadingMark = "# ";

    private const string Style =
        "body{max-width:36rem;margin:3rem auto;padding:0 1.5rem;background:#14122B;color:#FBF4E6;font:1.1rem/1.6 Vollkorn,Georgia,serif}"
        + "h1,h2{color:#F5B85A;line-height:1.2}input,button{display:block;margin:.3rem 0 1rem;padding:.5rem 1rem;font:inherit}";

    public static string AsHtml(Page page) => Document(page.Title, string.Join('\n', Lines(page).Where(line => line != "").Select(Block)));

    /// <summary>The headings keep their mark, so that the app can set them apart.</summary>
    public static string AsPlainText(Page page) => string.Join("\r\n", Lines(page));

    public static string Document(string title, string body) => $"""
        <!DOCTYPE html>
        <html lang="en">
        <head><meta charset="utf-8"><meta name="viewport" content="width=device-width">
        <title>{WebUtility.HtmlEncode(title)}</title><style>{Style}</style></head>
        <body>
        <h1>{WebUtility.HtmlEncode(title)}</h1>
        {body}
        </body>
        </html>
        """;

    private static string[] Lines(Page page) => page.Text.Trim().ReplaceLineEndings("\n").Split('\n');

    private static string? Heading(string line) =>
        line.StartsWith(HeadingMark, StringComparison.Ordinal) ? line[HeadingMark.Length..] : null;

    private static string Block(string line) =>
        Heading(line) is { } heading ? $"<h2>{WebUtility.HtmlEncode(heading)}</h2>" : $"<p>{WebUtility.HtmlEncode(line)}</p>";
}
