namespace Nightstand.Tests;

public sealed class ServerFoldersTests
{
    private static readonly Dictionary<string, string?> Addresses = new()
    {
        ["embedded"] = null,
        ["A"] = "http://127.0.0.1:5001/anime_api/api/",
        ["A spelt otherwise"] = "HTTP://127.0.0.1:5001/anime_api/api",
        ["B"] = "http://127.0.0.1:5002/anime_api/api/",
        ["C"] = "http://tove:the-morning-boat@stories.example.org:80/anime_api/api/",
        ["C without its password"] = "http://stories.example.org/anime_api/api/",
    };

    /// <summary>Each launch is "server: folder", where "here" is the data folder itself and another word names one of its own.</summary>
    public static TheoryData<bool, string[]> Launches => new()
    {
        // A new folder belongs to the first server that it is used with, and keeps belonging to it.
        { false, ["A: here", "B: b", "A spelt otherwise: here", "embedded: e", "B: b", "C: c", "C without its password: c", "A: here"] },
        { false, ["embedded: here", "A: a", "C: c", "embedded: here"] },
        // A folder from before servers were kept apart is the embedded server's where its database is there.
        { true, ["C: c", "embedded: here", "A: a"] },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Each_server_keeps_to_one_folder_and_the_owner_of_a_folder_is_chosen_once(bool embeddedHasPlayed, string[] launches)
    {
        var folder = Directory.CreateTempSubdirectory("nightstand-").FullName;
        try
        {
            if (embeddedHasPlayed)
            {
                Directory.CreateDirectory(ServerFolders.OfEmbeddedServer(folder));
                File.WriteAllBytes(Path.Join(ServerFolders.OfEmbeddedServer(folder), "server.db"), []);
            }
            var seen = new Dictionary<string, string>();
            foreach (var launch in launches)
            {
                var (server, expected) = (launch.Split(": ")[0], launch.Split(": ")[1]);
                var address = Addresses[server] is { } text ? new Uri(text) : null;
                var chosen = ServerFolders.AppFolder(folder, address);

                if (expected == "here")
                    Assert.Equal(folder, chosen);
                else
                    Assert.Equal(Path.Join(folder, ServerFolders.OthersFolder), Path.GetDirectoryName(chosen));
                Assert.Equal(seen.TryAdd(expected, chosen) ? chosen : seen[expected], chosen);
            }
            Assert.Equal(seen.Count, seen.Values.Distinct().Count());

            // Not even the name of a folder holds the password that an address carried.
            var written = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText).Concat(seen.Values);
            Assert.DoesNotContain(written, text => text.Contains("morning", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
