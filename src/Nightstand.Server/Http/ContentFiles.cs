/*
 * Turns the raw path of a request into one reply, trying the choices in a fixed order: the
 * catalogue built for this root, a library page, the tools' own folder, the merged manifest, and
 * last a file on disk. The first that matches answers, so a page hides a file of the same path.
 * With tools present, their content fills in what the library lacks, both among plain files and in
 * the manifest. A path that leads to no file ends as a 404 in SendFile.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Formats.Library;
using Nightstand.Server.Calls;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Http;

/// <summary>The content server: bundles, images, the catalogue file and the library's pages.</summary>
/// <param name="tools">The developer tools' content, served beside the library's and alone under its own folder.</param>
internal sealed class ContentFiles(PackedContent content, Catalogue catalogue, PackedContent? tools = null)
{
    public const string CataloguePath = "catalogue";
    private const string PagesFolder = "pages";
    private const string ComicsFolder = "comic";
    private const string TextSuffix = ".txt";
    private static readonly string[] Platforms = ["Android", "iOS", "Windows", "WebGL", "Linux"];

    /// <summary>
    /// Both are built by the first request that needs them and then kept, a failure included, so
    /// changed files show only in a new instance. Serve reads them only where tools is not null.
    /// </summary>
    private readonly Lazy<byte[]> mergedManifest = new(() => MergeManifests(content, tools!));
    private readonly Lazy<List<Page>> toolPages = new(() => StoryLibrary.FromJson(File.ReadAllBytes(tools!.LibraryFile)).Pages);

    /// <param name="folder">Where the content lies on this server, as in "/".</param>
    public Task Serve(HttpContext context, Uri root, string folder)
    {
        var path = PathOf(context, folder);
        if (path == CataloguePath)
            return context.Response.Send(Cipher.Seal(Reply.Write(new CatalogueRecord(catalogue, root).Build())), Responses.Binary);
        if (ServePage(context, path, catalogue.Library.Pages) is { } page)
            return page;
        if (tools is not null && path.StartsWith(GameServer.ToolsPath, StringComparison.Ordinal))
        {
            // Nothing falls back to the library here, and a manifest asked for under this folder
            // is the tools' own, unmerged.
            var inTools = path[GameServer.ToolsPath.Length..];
            return ServePage(context, inTools, toolPages.Value) ?? SendFile(context.Response, FileOf(tools, inTools), null);
        }
        if (tools is not null && IsManifest(path))
            return context.Response.Send(mergedManifest.Value, Responses.Binary);

        // Comic pages are enciphered, so they are no pictures to anything but the app.
        var isComic = path.StartsWith(ComicsFolder + "/", StringComparison.Ordinal);
        var file = FileOf(content, path);
        // A path that FileOf refused is null, which does not exist either, so it is tried against
        // the tools too.
        if (!File.Exists(file) && tools is not null)
            file = FileOf(tools, path);
        return SendFile(context.Response, file, isComic ? Responses.Binary : null);
    }

    private static Task? ServePage(HttpContext context, string path, List<Page> pages)
    {
        if (path.Split('/', 2) is not [PagesFolder, var name])
            return null;
        if (pages.Find(page => page.Name == name) is { } html)
            return context.Response.Send(PageText.AsHtml(html), Responses.Html);
        if (pages.Find(page => page.Name + TextSuffix == name) is { } text)
            return context.Response.Send(PageText.AsPlainText(text), Responses.Text);
        // Null lets the caller go on to look for a file.
        return null;
    }

    // The app escapes form-style, so "+" is a space and "%2B" a plus: only the raw target tells them apart.
    private static string PathOf(HttpContext context, string folder)
    {
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?', 2)[0];
        var path = target.StartsWith(folder, StringComparison.Ordinal) ? target[folder.Length..] : target;
        // "+" must go before unescaping, or "%2B" would become a space too: "/a+b%2Bc?x=1" under
        // "/" gives "a b+c".
        return Uri.UnescapeDataString(path.Replace('+', ' ')).TrimStart('/');
    }

    private static bool IsManifest(string path) =>
        path.Split('/', 2) is [var platform, var bundle] && Platforms.Contains(platform) && bundle == platform + "_manifest";

    private static string? FileOf(PackedContent from, string path)
    {
        var root = from.Served;
        if (path.Split('/', 2) is [var platform, var bundle] && Platforms.Contains(platform))
        {
            // The platform only picks the bundle folder and is then dropped: "iOS/x" and
            // "Android/x" are the same file.
            if (IsManifest(path))
                return from.ManifestFile;
            (root, path) = (from.Bundles, bundle);
        }
        return ConfinedPath.TryJoin(root, path, out var file) ? file : null;
    }

    /// <summary>The library's bundles, and those of the tools that the library has no bundle of that name for.</summary>
    private static byte[] MergeManifests(PackedContent library, PackedContent tools)
    {
        var key = BuildSettings.Get("keys.manifest");
        JsonNode Read(PackedContent from) => JsonNode.Parse(TripleDES.Decrypt(key, File.ReadAllBytes(from.ManifestFile)))!;
        var (merged, extra) = (Read(library), Read(tools));
        var names = merged["keys"]!.AsArray().Select(name => (string)name!).ToHashSet(StringComparer.Ordinal);
        // Add is false for a name already present, so the library's entry wins and a name repeated
        // in the tools is taken once.
        foreach (var entry in extra["values"]!.AsArray().Where(entry => names.Add((string)entry!["assetbundleName"]!)))
        {
            merged["keys"]!.AsArray().Add((string)entry!["assetbundleName"]!);
            // A JsonNode can have only one parent, so adding the entry itself would throw.
            merged["values"]!.AsArray().Add(entry.DeepClone());
        }
        return TripleDES.Encrypt(key, merged.ToJsonString());
    }

    private static async Task SendFile(HttpResponse response, string? file, string? contentType)
    {
        if (!File.Exists(file))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using var stream = File.OpenRead(file);
        // Set before the copy, because headers can't change once the body has started.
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
