/*
 * Checks over HTTP which addresses the server answers with content and which with 404. The
 * constructor writes four small files into the content folders of a test server, and xUnit builds
 * a new instance for each case, so they are written anew every time. The last test takes its
 * addresses from the login and home replies instead of fixed strings.
 */
using System.Net;
using System.Text;
using Nightstand.Formats;

namespace Nightstand.Server.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly TestServer server = new();

    public ContentTests()
    {
        var content = server.Content;
        AtomicFile.Write(content.ManifestFile, "manifest"u8);
        AtomicFile.Write(Path.Join(content.Bundles, "bg", "bg1"), "bundle"u8);
        // The space, plus and accent exercise the decoding: a+b in a request means the folder "a
        // b", while %2b is a literal plus and %c3%a9 the UTF-8 bytes of é.
        AtomicFile.Write(Path.Join(content.Images, "a b", "c+é.png"), "image"u8);
        AtomicFile.Write(Path.Join(content.Comics, "ch 01", "page001.jpg"), "page"u8);
    }

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("Linux/Linux_manifest?_v=v1", "manifest")]
    [InlineData("Android/Android_manifest", "manifest")]
    [InlineData("Windows/bg/bg1?_v=v1", "bundle")]
    [InlineData("General_img/client/a+b/c%2b%c3%a9.png?_v=v1", "image")]
    [InlineData("pages/terms.txt", "# Salt & paper\r\nBe <kind>.")]
    [InlineData("anime_api/api/Linux/Linux_manifest?_v=1", "manifest")]
    [InlineData("anime_api/api/General_img/client/a+b/c%2b%c3%a9.png", "image")]
    [InlineData("comic/ch+01/page001.jpg?_v=v1", "page")]
    [InlineData("anime_api/api/comic/ch%2001/page001.jpg?_v=v1", "page")]
    public async Task Files_are_served_under_the_addresses_that_the_app_builds(string path, string expected) =>
        Assert.Equal(expected, Encoding.UTF8.GetString(await WireClient.Http.GetByteArrayAsync(Raw(path))));

    /// <summary>
    /// Dots, slashes and backslashes come plain or percent-encoded, since some paths climb out of a
    /// folder only once decoded. Linux/bg and comic/ch+01 name folders that exist, and these too
    /// must give 404.
    /// </summary>
    [Theory]
    [InlineData("library.json")]
    [InlineData("../library.json")]
    [InlineData("%2e%2e%2flibrary.json")]
    [InlineData("Linux/..%2f..%2flibrary.json")]
    [InlineData("General_img/..%5c..%5clibrary.json")]
    [InlineData("..%2f..%2fdata/server.db")]
    [InlineData("Linux/%2fetc/passwd")]
    [InlineData("Linux/bg")]
    [InlineData("anime_api/api/..%2f..%2flibrary.json")]
    [InlineData("anime_api/library.json")]
    [InlineData("comic/..%2flibrary.json")]
    [InlineData("comic/ch+01/..%2f..%2f..%2fdata/server.db")]
    [InlineData("comic/ch+01/%2e%2e/%2e%2e/library.json")]
    [InlineData("comic/ch+01/..%5c..%5clibrary.json")]
    [InlineData("comic/%2fetc/passwd")]
    [InlineData("comic/ch+01")]
    [InlineData("")]
    public async Task Nothing_else_is_served(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(Raw(path))).StatusCode);

    [Fact]
    public async Task The_login_and_home_replies_lead_to_the_pages_and_the_catalogue()
    {
        var player = server.NewPlayer();
        // ToDictionary throws if two entries share a type, so this also requires the types to be
        // unique.
        var urls = player.Login.List("server_url.list").ToDictionary(entry => entry.Int("type"), entry => entry.Text("url"));
        var path = player.Home().Text("meta_data.path");

        Assert.Contains("<h2>Salt &amp; paper</h2>\n<p>Be &lt;kind&gt;.</p>", await WireClient.Http.GetStringAsync(urls[3]));
        Assert.Contains("<form", await WireClient.Http.GetStringAsync(urls[13]));
        // The path is relative to the server's root, and the bytes found there are opened like a
        // sealed reply before their JSON is read.
        var catalogue = WireClient.Open(await WireClient.Http.GetByteArrayAsync(Raw($"{path}?_v=v1"))).At("book_meta");
        var book = catalogue.List("book").WithId(MainBook);
        Assert.Equal((3, PrologueBook), (book.Int("max_chapter"), book.Int("previous_book_id")));
        // The numbers in the path are zero-based: first choice, second word, first cost.
        Assert.Equal(7, catalogue.List("chapter").WithId(KeyChapter).Int("choice.0.choice_word.1.cost.0.count"));
        Assert.Equal([1, 1, 2, 3, 3], catalogue.List("still").Select(still => still.Int("still_type")));
    }

    // Left as written, or the client would tidy the dots away before the server saw them.
    private Uri Raw(string path) => new(server.Root + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
}
