/*
 * Closes a chapter and settles what follows from it. End saves the values sent by the app, counts
 * quests, finishes the reading, queues a first-time reward as a notice and decides whether to
 * offer an ad. The offer is kept in the player's AdOfferChapter, which AnswerAd checks and then
 * clears. An ad's gift goes straight into the wallet.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>Finishing a chapter, its reward, and the ad that may be offered after it.</summary>
internal static class ChapterEndCalls
{
    public static object End(Call call)
    {
        var reading = call.Reading();
        // A chapter already finished passes, so a repeated end still gets a reply, with an empty
        // gift unless Finish reports a first time.
        Refusal.Unless(reading.State.Status != ChapterStatus.Unread, "The chapter has not been started.");
        reading.KeepParameters(call.Request.List("book_parameter"));
        reading.KeepValues(call.Request);
        reading.KeepMilestones(call.Request);

        // Tested before Finish, so that quests count only for a reading in progress and not for a
        // repeated end.
        if (reading.State.Status == ChapterStatus.Reading)
            CountQuests(call, reading);
        var isFirstTime = reading.Finish();
        var gift = isFirstTime ? Reward(call, reading) : new ChapterGift(reading.Chapter.Id, new Items());
        if (gift.Items.Entries().Any())
            call.Player.Notices.Finished.Add(gift);
        // Written at every end, so an offer left unanswered after an earlier chapter lapses here.
        call.Player.AdOfferChapter = OffersAd(call, reading.Book) ? reading.Chapter.Id : 0;

        return new
        {
            clear_item = NoticeCalls.Gift(gift),
            ad = new { viewable = call.Player.AdOfferChapter != 0 },
            chapter = new
            {
                list = from chapter in reading.Book.Chapters
                       let close = call.Clock.CloseOf(chapter.Free)
                       where close is not null
                       select new { id = chapter.Id, free_close = Reply.Time(close) },
            },
            review = new { is_review = isFirstTime && reading.Chapter.AsksReview },
        };
    }

    public static object AnswerAd(Call call)
    {
        Refusal.Unless(call.Player.AdOfferChapter == call.Reading().Chapter.Id, "No ad was offered after this chapter.");
        // Declining gives nothing, yet it uses up the offer and restarts the interval just as
        // watching does.
        var gift = call.Request.Int("is_view") > 0 ? call.Library.Gifts.ChapterEndAd : new Items();
        call.Player.AdOfferChapter = 0;
        call.Player.LastAdAnswer = call.Clock.Now;
        call.Player.Wallet.Add(gift);
        return new { clear_item = new { clear_item = Records.ItemIdCounts(gift) }, item = Records.Balances(call) };
    }

    private static void CountQuests(Call call, Reading reading)
    {
        call.Quests.Count(QuestType.Chapter, reading.Chapter.Id);
        // Finishing the last chapter counts as finishing the book, except for a prologue.
        if (!reading.Book.Prologue && reading.Chapter.Order == Catalogue.LastOrderOf(reading.Book))
            call.Quests.Count(QuestType.Book, reading.Book.Id);
    }

    private static ChapterGift Reward(Call call, Reading reading)
    {
        var reward = reading.Book.ChapterReward;
        var boost = call.Clock.CloseOf(reading.Chapter.Boost) is null ? 0 : reading.Chapter.BoostCount;
        // The boost raises the currency that the reward is paid in: 2 keys with a boost of 1
        // become 3 keys, while 5 diamonds without keys become 6 diamonds. The with expression
        // makes a copy, leaving the book's own reward as it was.
        var boosted = reward.Keys > 0 ? reward with { Keys = reward.Keys + boost } : reward with { Diamonds = reward.Diamonds + boost };
        return new ChapterGift(reading.Chapter.Id, boosted, boost);
    }

    /// <summary>
    /// A book without a known publisher may show ads, since only an explicit AllowsAds of false
    /// rules them out. The draw comes last and yields 0 to 99, so a rate of 30 offers an ad in
    /// about 30 of 100 eligible ends.
    /// </summary>
    private static bool OffersAd(Call call, Book book) =>
        call.Library.Gifts.ChapterEndAd.Entries().Any()
        && call.Player.Config.GetValueOrDefault(ConfigId.ChapterEndAdStop) == 0
        && call.Catalogue.PublisherOf(book) is not { AllowsAds: false }
        && (call.Clock.Now - call.Player.LastAdAnswer).TotalSeconds >= call.Catalogue.Status(ServerStatus.ChapterEndAdIntervalSec)
        && Random.Shared.Next(100) < call.Catalogue.Status(ServerStatus.ChapterEndAdRate);
}
