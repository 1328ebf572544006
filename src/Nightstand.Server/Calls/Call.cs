using Nightstand.Formats.Library;
using Nightstand.Server.Http;
using Nightstand.Server.Players;
using Nightstand.Server.Rules;
using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>One call in progress. What it changes in its player is saved when it returns, and dropped when it is refused.</summary>
/// <param name="Source">The address that the call came from, as far as limits are concerned.</param>
/// <param name="Limits">Counts towards limits; what it counts stays counted when the call is refused.</param>
internal sealed record Call(Request Request, Catalogue Catalogue, GameClock Clock, Sql Sql, LimitCounter Limits, Source Source, Uri Root)
{
    private Session? session;
    private Player? player;
    private Album? album;

    public bool HasPlayer => player is not null;
    public Session Session => session ?? throw NoSession();
    public Player Player => player ?? throw NoSession();
    public StoryLibrary Library => Catalogue.Library;
    public Album Album => album ??= new Album(Player, Catalogue);
    public QuestLog Quests => new(Player, Catalogue, Clock);
    public ShopWindow Shop => new(Player, Library.Shop, Clock);

    public void Enter(Session newSession, Player newPlayer)
    {
        (session, player) = (newSession, newPlayer);
        player.Wallet.RecoverKeys(Clock.Now, Catalogue.KeyRecovery);
    }

    public string Link(string url) => Links.Resolve(Root, url);

    public void CheckLimit(Limit limit, string key, string reason) => Refusal.Unless(Limits.IsWithin(Sql, limit, key), reason);

    /// <summary>
    /// Puts off new devices and players beyond what one address may make: the reader is told that the library is busy, and the app
    /// sends the call again when told, which runs once the address's oldest rows are an hour old.
    /// </summary>
    public void CountNewRows(int rows)
    {
        if (!Limits.IsWithin(Sql, Limit.NewRows, Source, rows))
            throw new Refusal("Too much is being made from this address; try again later.", ApiStatus.Retry);
        Limits.Count(Limit.NewRows, Source, rows);
    }

    /// <summary>The chapter that the request names.</summary>
    public Reading Reading()
    {
        var (book, chapter) = Catalogue.Chapter(Request.Int("chapter_id"));
        return new Reading(Player, book, chapter);
    }

    public void Spend(Items cost)
    {
        foreach (var (item, count) in cost.Entries())
        {
            Player.Wallet.Take(item, count);
            Quests.Count(QuestType.Item, (int)item, count);
        }
    }

    private static InvalidOperationException NoSession() => new("This call runs without a session.");
}
