/*
 * Eight clients buy in parallel from a server process until it is killed, then each resends its
 * one unanswered purchase, byte for byte, to a second process on the same data folder. The balance
 * shows whether a purchase was lost or ran twice.
 */
using System.Net.Sockets;

namespace Nightstand.Server.Tests;

public sealed class CrashTests
{
    [Fact]
    public async Task Killing_the_server_in_mid_traffic_loses_no_purchase_and_doubles_none()
    {
        using var folders = new TestServer();
        var data = Path.Join(folders.DataFolder, "killed");
        using var doomed = new ServerProcess(data, folders.Content.Root);
        var players = Enumerable.Range(0, 8).Select(_ => new WireClient(doomed.Root).Launch()).ToList();
        using var busy = new CountdownEvent(players.Count);
        var traffic = players.Select(player => Task.Factory.StartNew(() => BuyUntilCutOff(player, busy), TaskCreationOptions.LongRunning));
        // WhenAll enumerates the lazy query, which is what starts the buyers, so it must come
        // before the wait.
        var outcomes = Task.WhenAll(traffic);

        Assert.True(busy.Wait(TimeSpan.FromMinutes(1)));
        doomed.Kill();
        using var revived = new ServerProcess(data, folders.Content.Root);

        foreach (var (player, acknowledged, unanswered) in await outcomes)
        {
            player.Root = revived.Root;
            // With 12 purchases acknowledged the balance must be Keys + 65, whether the thirteenth
            // ran before the kill or runs only now.
            Assert.Equal(Keys + (acknowledged + 1) * 5, player.Post("shop/buy", unanswered).Wallet().Keys);
        }
    }

    private static (WireClient Player, int Acknowledged, byte[] Unanswered) BuyUntilCutOff(WireClient player, CountdownEvent busy)
    {
        for (var acknowledged = 0; ; acknowledged++)
        {
            // True once per player, so the countdown ends when all have ten acknowledged
            // purchases.
            if (acknowledged == 10)
                busy.Signal();
            var buy = WireClient.Seal(WireClient.Sign(player.Request(new { shop_item_id = KeyPack, country_id = 1 })));
            try
            {
                player.Post("shop/buy", buy);
            }
            catch (Exception error) when (error is HttpRequestException or IOException or SocketException)
            {
                return (player, acknowledged, buy);
            }
        }
    }
}
