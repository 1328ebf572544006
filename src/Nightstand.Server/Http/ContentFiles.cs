using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Formats;
using Nightstand.Server.Calls;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Http;

/// <summary>The content server: bundles, images, the catalogue file and the library's pages.</summary>
internal sealed class ContentFiles(PackedContent content, Catalogue catalogue)
{
    public const string CataloguePath = "catalogue";
    private const string PagesFolder = "pages";
    private const string ComicsFolder = "comic";
    private const string TextSuffix = ".txt";
    private static readonly string[] Platforms = ["Android", "iOS", "Windows", "WebGL", "Linux"];

    /// <param name="folder">Where the content lies on this server, as in "/".</param>
    public Task Serve(HttpContext context, Uri root, string folder)
    {
        var path = PathOf(context, folder);
        if (path == CataloguePath)
            return context.Response.Send(Cipher.Seal(Reply.Write(new CatalogueRecord(catalogue, root).Build())), Responses.Binary);
        if (path.Split('/', 2) is [PagesFolder, var name])
        {
            if (catalogue.Library.Pages.Find(page => page.Name == name) is { } html)
                return context.Response.Send(PageText.AsHtml(html), Responses.Html);
            if (catalogue.Library.Pages.Find(page => page.Name + TextSuffix == name) is { } text)
                return context.Response.Send(PageText.AsPlainText(text), Responses.Text);
        }
        // Comic pages are enciphered, so they are no pictures to anything but the app.
        var isComic = path.StartsWith(ComicsFolder + "/", StringComparison.Ordinal);
        return SendFile(context.Response, FileOf(path), isComic ? Responses.Binary : null);
    }

    // The app escapes form-style, so "+" is a space and "%2B" a plus: only the raw target tells them apart.
    private static string PathOf(HttpContext context, string folder)
    {
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?', 2)[0];
        var path = target.StartsWith(folder, StringComparison.Ordinal) ? target[folder.Length..] : target;
        return Uri.UnescapeDataString(path.Replace('+', ' ')).TrimStart('/');
    }

    private string? FileOf(string path)
    {
        var root = content.Served;
        if (path.Split('/', 2) is [var platform, var bundle] && Platforms.Contains(platform))
        {
            if (bundle == platform + "_manifest")
                return content.ManifestFile;
            (root, path) = (content.Bundles, bundle);
        }
        return ConfinedPath.TryJoin(root, path, out var file) ? file : null;
    }

    private static async Task SendFile(HttpResponse response, string? file, string? contentType)
    {
        if (!File.Exists(file))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using var stream = File.OpenRead(file);
        response.ContentLength = stream.Length;
        response.ContentType = contentType ?? Path.GetExtension(file) switch
        {
            ".png" => "image/png",
            ".jpg" or ".jpeg" => "image/jpeg",
            ".html" => Responses.Html,
            TextSuffix => Responses.Text,
            _ => Responses.Binary,
        };
        await stream.CopyToAsync(response.Body);
    }
}
