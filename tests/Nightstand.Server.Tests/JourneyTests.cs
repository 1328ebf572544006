/*
 * Runs one long scenario: a reader reads, pays and leaves a chapter part-way, a second server
 * process takes over the data folder of the first, and a takeover code moves the player to another
 * client. Each stage reads back what an earlier one stored, so the steps cannot be reordered.
 */
namespace Nightstand.Server.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void A_reader_plays_pays_survives_a_killed_server_and_moves_to_a_new_device()
    {
        // Lends only its folders: the requests go to the processes started on them.
        using var folders = new TestServer();
        var data = Path.Join(folders.DataFolder, "journey");
        var server = new ServerProcess(data, folders.Content.Root);
        var reader = new WireClient(server.Root).Launch();
        Assert.Equal(1, reader.Login.Int("player.is_created"));

        reader.Read(Prologue);
        reader.Open(DiamondChapter);
        reader.Start(DiamondChapter);
        reader.Call("shop/buy", new { shop_item_id = KeyPack, country_id = 1 });
        var save = new[] { new { key = "chapter_data", value = "page 7" } };
        reader.Call("book/breakChapter", new { chapter_id = DiamondChapter, progress = 30, book_value = save });

        server.Dispose();
        using var revived = new ServerProcess(data, folders.Content.Root);
        // The client keeps its credentials and changes only the address, so this launch finds the
        // existing player and is_created turns 0.
        reader.Root = revived.Root;
        var id = reader.Launch().PlayerId;
        Assert.Equal(0, reader.Login.Int("player.is_created"));
        Assert.Equal("page 7", reader.Call("book/resumeChapter", new { chapter_id = DiamondChapter }).Saves()["chapter_data"]);
        var code = reader.Call("user/createTakeoverCode").Text("takeover.0.code");

        var tablet = new WireClient(revived.Root).Launch();
        tablet.Call("user/inputTakeoverCode", new { takeover_type = 1, takeover_code = code, term_id = tablet.TermId });

        Assert.Equal(id, tablet.Launch().PlayerId);
        // The 5 diamonds went on opening the chapter and the 5 extra keys are the pack's.
        Assert.Equal((Keys + 5, Diamonds - 5), tablet.Wallet());
        Assert.Equal(30, tablet.Chapter(MainBook, DiamondChapter).Int("progress"));
        Assert.Equal("page 7", tablet.Call("book/resumeChapter", new { chapter_id = DiamondChapter }).Saves()["chapter_data"]);
        // Moving the player ends the first device's session, so its next call is answered with
        // Reboot.
        Assert.Equal(WireClient.Reboot, reader.Send("info/getHomeData").Status());
    }
}
