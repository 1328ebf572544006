/*
 * Records the trophies and stills that a player collects, sells stills, and marks them as viewed.
 * The still calls look up their catalogue entry through Requested, check it, and then change the
 * player or the album. Trophies go straight into the player's set, whose answer decides whether
 * quests are counted.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>Trophies and stills.</summary>
internal static class AlbumCalls
{
    public static void GetTrophy(Call call)
    {
        var (book, trophy) = call.Catalogue.Trophy(call.Request.Int("trophy_id"));
        // Add returns false for a trophy already held, so sending it again advances no quest.
        if (!call.Player.Trophies.Add(trophy.Id))
            return;
        call.Quests.Count(QuestType.TrophyAll);
        call.Quests.Count(QuestType.TrophyBook, book.Id);
        // A trophy names its chapter by order within the book, while the quest needs the chapter's
        // id; without a match only this count is left out.
        if (call.Catalogue.ChaptersOf(book).FirstOrDefault(chapter => chapter.Order == trophy.ChapterOrder) is { } awarding)
            call.Quests.Count(QuestType.TrophyChapter, awarding.Id);
    }

    public static void GetStill(Call call)
    {
        var entry = Requested(call);
        Refusal.Unless(entry.Type == StillType.Book, "A story cannot give a prize still.");
        call.Album.Give(entry.Still.Id);
    }

    public static void ViewStill(Call call)
    {
        var owned = call.Player.FindStill(Requested(call).Still.Id) ?? throw new Refusal("The still is not owned.");
        owned.Viewed = true;
    }

    public static object BuyStill(Call call)
    {
        var entry = Requested(call);
        Refusal.Unless(entry.Still.Cost.Entries().Any(), "The still is not for sale.");
        // Only a still not yet owned is charged for, so buying it again costs nothing and still
        // gets the full reply.
        if (call.Player.FindStill(entry.Still.Id) is null)
            call.Spend(entry.Still.Cost);
        call.Album.Give(entry.Still.Id);
        return new { get_still = new[] { Records.Still(call, entry) }, item = Records.Balances(call) };
    }

    private static StillEntry Requested(Call call) => call.Catalogue.Still(call.Request.Int("still_id"));
}
