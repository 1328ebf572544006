/*
 * Pays out the rewards that have gathered in the player's Notices and tells the app about them,
 * together with the open quests, sales and popups. GetNotices takes the notices, adds their
 * rewards to wallet and album, and only then builds the reply, so that the balances include them.
 * ViewPopup records a popup as seen, which Records.Popups consults when it next lists what is due.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>What the home announces: rewards that are owed, quests, sales and popups.</summary>
internal static class NoticeCalls
{
    public static object GetNotices(Call call)
    {
        // Counted before the notices are taken, so that anything the visit adds to them is paid in
        // this reply and not the next.
        call.Quests.CountVisit();
        var owed = call.Player.Notices;
        // Swapping in an empty Notices makes each reward pay once: a second call finds nothing
        // owed.
        call.Player.Notices = new Notices();

        // The join drops ids that the library no longer has, and keeps a quest twice if its id is
        // owed twice, so it is also paid twice.
        var quests = owed.Quests.Join(call.Library.Quests, id => id, quest => quest.Id, (_, quest) => quest).ToList();
        foreach (var quest in quests)
        {
            call.Player.Wallet.Add(quest.Reward);
            call.Album.Give(quest.Still);
        }
        foreach (var gift in owed.Finished.Concat(owed.Recommended))
            call.Player.Wallet.Add(gift.Items);

        return new
        {
            clear_quest = quests.Select(quest => Cleared(call, quest)),
            quest = Records.Quests(call),
            sale = Records.Sales(call),
            popup = Records.Popups(call, ofSales: true),
            item = Records.Balances(call),
            clear_item = owed.Finished.Select(Gift),
            recommend_book_item = owed.Recommended.Select(Gift),
            comp_still = call.Album.Completed.Select(entry => Records.Still(call, entry)),
            login = new { is_continue_next_day = owed.CameBackNextDay },
        };
    }

    public static void ViewPopup(Call call)
    {
        var id = call.Request.Int("popup_id");
        var popup = call.Library.Popups.Find(popup => popup.Id == id) ?? throw new Refusal($"There is no popup {id}.");
        // Stores the round, not just the fact: a popup seen in round 4 is hidden for that round
        // and due again in round 5. Outside its period there is no round and nothing is stored.
        if (call.Clock.RoundOf(popup.Period) is { } round)
            call.Player.SeenPopups[id] = round.Id;
    }

    public static object Gift(ChapterGift gift) =>
        new { chapter_id = gift.ChapterId, clear_item = Records.IdCounts(gift.Items), boost_count = gift.Boost };

    // A quest cleared in two rounds is listed twice: the app's wallet sums ignore the count.
    private static object Cleared(Call call, Quest quest) => new
    {
        id = quest.Id,
        text = quest.Text,
        max_value = quest.Goal,
        type = (int)quest.Type,
        target = Records.Targets(quest),
        clear_count = 1,
        item = Records.ItemIdCounts(quest.Reward),
        still = quest.Still == 0 ? [] : new[] { Records.Still(call, call.Catalogue.Still(quest.Still)) },
    };
}
