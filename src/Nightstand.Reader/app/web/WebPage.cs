/*
 * Turns HTML into blocks in one pass over its tags and text runs. Parse first cuts out what is not
 * shown, then keeps the kind and target set by the latest tag and gives them to the text that
 * follows. WebView builds its widgets from the resulting list.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Nightstand.Reader;

internal enum WebBlockKind
{
    Heading,
    Subheading,
    Text,
    Picture,
    Link,
    Field,
    SecretField,
    Submit,
}

/// <summary>One thing on a page. The target is a picture's, link's or form's address, or a field's name.</summary>
internal sealed record WebBlock(WebBlockKind Kind, string Text, string Target = "");

/// <summary>Reads the simple pages of our own server as a flat list of blocks. It runs nothing and applies no styles.</summary>
internal static partial class WebPage
{
    public static List<WebBlock> Parse(string html)
    {
        List<WebBlock> blocks = [];
        var (kind, target, formAction) = (WebBlockKind.Text, "", "");
        foreach (Match token in Token().Matches(Unseen().Replace(html, "")))
        {
            if (token.Groups["text"] is { Success: true } run)
            {
                // Entities are decoded only after the split into tokens, so an escaped angle
                // bracket stays text and cannot start a tag.
                var text = WebUtility.HtmlDecode(Spaces().Replace(run.Value, " ")).Trim();
                // Line breaks and indents between tags shrink to nothing here and make no block.
                if (text != "")
                    blocks.Add(new WebBlock(kind, text, target));
                continue;
            }

            // A closing tag keeps its slash, so "/a" falls to the default below and the text after
            // a link is plain again.
            var tag = token.Groups["tag"].Value.ToLowerInvariant();
            if (tag == "form")
                formAction = Attribute(token, "action");
            else if (tag == "img")
                blocks.Add(new WebBlock(WebBlockKind.Picture, "", Attribute(token, "src")));
            else if (tag == "input")
                blocks.Add(new WebBlock(FieldKind(token), "", Attribute(token, "name")));

            (kind, target) = tag switch
            {
                "h1" => (WebBlockKind.Heading, ""),
                "h2" or "h3" => (WebBlockKind.Subheading, ""),
                "a" => (WebBlockKind.Link, Attribute(token, "href")),
                "button" => (WebBlockKind.Submit, formAction),
                _ => (WebBlockKind.Text, ""),
            };
        }
        return blocks;
    }

    private static WebBlockKind FieldKind(Match tag) =>
        Attribute(tag, "type") == "password" ? WebBlockKind.SecretField : WebBlockKind.Field;

    /// <summary>
    /// Gives an empty string if the attribute is missing. The leading space keeps "src" from
    /// matching inside "data-src"; values must be in double quotes.
    /// </summary>
    private static string Attribute(Match tag, string name) =>
        WebUtility.HtmlDecode(Regex.Match(tag.Value, $"""\s{name}="([^"]*)""", RegexOptions.IgnoreCase).Groups[1].Value);

    /// <summary>
    /// The word boundary spares "header" when "head" is cut, and the back-reference makes each
    /// element end at its own closing tag.
    /// </summary>
    [GeneratedRegex(@"<(head|script|style)\b.*?</\1>|<!--.*?-->", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Unseen();

    [GeneratedRegex(@"<(?<tag>[/!]?\w+)[^<>]*>|(?<text>[^<]+)")]
    private static partial Regex Token();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
