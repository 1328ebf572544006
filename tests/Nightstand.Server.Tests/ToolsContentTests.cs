/*
 * Checks how the server combines the library's content with a second folder of tools content. Both
 * folders get a bundle named bg/bg1 with different bytes, plus one bundle of their own, so a
 * reply's text tells which folder it came from. Ordinary paths look in the library first and then
 * in the tools, while paths under developer/ see the tools alone.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Formats.Library;

namespace Nightstand.Server.Tests;

public sealed class ToolsContentTests : IDisposable
{
    private readonly string toolsFolder = Directory.CreateTempSubdirectory("nightstand-tools-").FullName;
    private readonly TestServer server;

    public ToolsContentTests()
    {
        // The server starts while the tools folder is still empty, so these tests also rely on it
        // picking up content written after its start.
        server = new(options: given => given with { ToolsContentFolder = toolsFolder });
        WriteManifest(server.Content, ("bg/bg1", "library"), ("script/scriptferry", "library"));
        WriteManifest(Tools, ("bg/bg1", "tools"), ("script/script1", "tools"));
        var pages = new StoryLibrary { Pages = [new Page { Name = "film", Title = "Film", Text = "Rolling." }] };
        AtomicFile.Write(Tools.LibraryFile, pages.ToJson());
    }

    private PackedContent Tools => new(toolsFolder);

    public void Dispose()
    {
        // Stops the server before the folder it serves from is deleted.
        server.Dispose();
        Directory.Delete(toolsFolder, recursive: true);
    }

    [Fact]
    public async Task The_library_manifest_gains_the_tools_bundles_and_keeps_its_own_where_both_have_one()
    {
        var manifest = await Manifest("Linux/Linux_manifest?_v=1");

        // Two bundles in each folder with one name in common make three: the library's in their
        // own order, then the one that only the tools have.
        Assert.Equal(["bg/bg1", "script/scriptferry", "script/script1"], manifest["keys"]!.AsArray().Select(key => (string)key!));
        // The name alone would not tell whose entry was kept; the hash of the library's bytes
        // does.
        Assert.Equal(MD5.Hash("library"u8.ToArray()), (string)manifest["values"]![0]!["hash"]!);
        var alone = await Manifest("developer/Linux/Linux_manifest");
        Assert.Equal(["bg/bg1", "script/script1"], alone["keys"]!.AsArray().Select(key => (string)key!));
    }

    /// <summary>
    /// The cases also cover a path with a query and one behind the API's prefix, neither of which
    /// changes the bundle that is found.
    /// </summary>
    [Theory]
    [InlineData("Linux/bg/bg1", "library")]
    [InlineData("Linux/script/script1?_v=1", "tools")]
    [InlineData("developer/Linux/bg/bg1", "tools")]
    [InlineData("anime_api/api/developer/Linux/script/script1", "tools")]
    public async Task A_bundle_comes_from_the_library_first_and_from_the_tools_alone_under_their_folder(string path, string expected) =>
        Assert.Equal(expected, await WireClient.Http.GetStringAsync(server.Root + path));

    [Fact]
    public async Task The_tools_pages_are_served_under_their_folder_only()
    {
        Assert.Contains("Rolling.", await WireClient.Http.GetStringAsync(server.Root + "developer/pages/film"));
        // Unlike bundles, pages of the tools do not show through at the ordinary path, although
        // the library has no page of this name.
        Assert.Equal(HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(server.Root + "pages/film")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(server.Root + "developer/library.json")).StatusCode);
    }

    /// <summary>
    /// Manifests are encrypted with a key of their own, not the one WireClient uses for request
    /// bodies.
    /// </summary>
    private async Task<JsonNode> Manifest(string path) => JsonNode.Parse(
        TripleDES.Decrypt(BuildSettings.Get("keys.manifest"), await WireClient.Http.GetByteArrayAsync(server.Root + path)))!;

    private static void WriteManifest(PackedContent content, params (string Name, string Bytes)[] bundles)
    {
        foreach (var (name, bytes) in bundles)
            AtomicFile.Write(Path.Join(content.Bundles, name), Encoding.UTF8.GetBytes(bytes));
        // Entry i here describes the bundle named by entry i of the keys below. Both lists are
        // made from the same array in the same order, and the hash covers the very bytes written
        // above.
        var values = new JsonArray([.. bundles.Select(bundle => (JsonNode)new JsonObject
        {
            ["assetbundleName"] = bundle.Name,
            ["hash"] = MD5.Hash(Encoding.UTF8.GetBytes(bundle.Bytes)),
        })]);
        var keys = new JsonArray([.. bundles.Select(bundle => (JsonNode)bundle.Name)]);
        var manifest = new JsonObject { ["keys"] = keys, ["values"] = values };
        AtomicFile.Write(content.ManifestFile, TripleDES.Encrypt(BuildSettings.Get("keys.manifest"), manifest.ToJsonString()));
    }
}
