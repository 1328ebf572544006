/*
 * Checks that what the server sends and what the reader's records hold agree member by member.
 * Each test gathers the ids and tokens it needs from live replies, lays out a list of calls in a
 * playable order and sends them one at a time. Mismatches decrypts the raw reply and sets it
 * beside the parsed response written back to JSON, and Compare walks the two trees. Differences
 * are collected as text, so one run reports them together instead of stopping at the first.
 */
using System.Text.Json.Nodes;
using Nightstand.Formats.Crypt;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Net;

/// <summary>The reader and the server share no record classes, so a misspelt member would otherwise just read as zero.</summary>
public sealed class WireContractTests
{
    [AppFact]
    public void The_server_accepts_the_calls_and_fills_every_member_of_their_replies()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        // The calls below index still[0] and trophy[0], so the book must have at least one of
        // each.
        var book = HomeData.book_list.Books.First(entry => entry is { still.Length: > 0, trophy.Length: > 0, chapter.Length: > 1 });
        var chapter = book.chapter.First(entry => entry.order == 1);
        // Connecting yields the auth code and term id that the login, create and connect calls
        // below send back.
        var user = app.Call(new UserConnectPf { post_data = { android_id = "device" } }).response_data.pf_user;
        // The order matters because the calls act on one account: a chapter is opened before it is
        // started, broken off before it is resumed, and a book is shelved before it is taken off.
        // Disconnecting the account comes last.
        Base[] road =
        [
            new SystemGetUrl(),
            new UserLogin { post_data = { auth_code = user.auth_code, term_id = user.term_id } },
            new UserCreate { post_data = { auth_code = user.auth_code, term_id = user.term_id } },
            new UserConnectPf { post_data = { android_id = "device", auth_code = user.auth_code, term_id = user.term_id } },
            new SystemGetServerStatus(),
            new UserSetConfig { post_data = { user_config = [new() { id = ConfigTypeId.FirstGenreSelectFlag, value = 1 }] } },
            new UserSetDeviceToken { post_data = { device_token = "token" } },
            new UserEndTutorial { post_data = { tutorial_type = TutorialType.Choices } },
            new UserCreateTakeoverCode(),
            new UserGetTakeoverCodeOther { post_data = { takeover_code = "unknown", takeover_type = TakeoverType.Facebook } },
            new UserUpdateTakeoverCode { post_data = { takeover_code = "someone", takeover_type = TakeoverType.Facebook } },
            new UserAuthTakeover { post_data = { verify = "forged" } },
            new BookGetFirstGenre(),
            new BookSelectSeries { post_data = { series_id = HomeData.GetSeriesByBookId(book.id)!.id } },
            new BookSelectBook { post_data = { book_id = book.id } },
            new BookSetBookshelf { post_data = { book_id = book.id } },
            new BookOpenChapter { post_data = { chapter_id = chapter.id, start_type = StartType.Start } },
            new BookStartChapter { post_data = { chapter_id = chapter.id, book_id = book.id } },
            new SystemNgWordCheck { post_data = { chapter_id = chapter.id, word = "Robin" } },
            new BookBreakChapter { post_data = { chapter_id = chapter.id, book_value = [new() { key = "book", value = "{}" }] } },
            new BookResumeChapter { post_data = { chapter_id = chapter.id, book_id = book.id } },
            new BookGetStill { post_data = { still_id = book.still[0].id } },
            new BookViewStill { post_data = { still_id = book.still[0].id } },
            new BookGetTrophy { post_data = { trophy_id = book.trophy[0].id } },
            new BookGetEnd { post_data = { chapter_id = chapter.id } },
            new BookEndChapter { post_data = { chapter_id = chapter.id, progress = 100 } },
            new UserShare(),
            new InfoGetNoticeQuest(),
            new InfoGetNoticeLoginBonus(),
            new InfoGetHomeData(),
            new InfoGetMetaData(),
            new InfoGetRecommends(),
            new UserViewQuest(),
            new ShopGetList(),
            new BookRestartChapter { post_data = { chapter_id = chapter.id, book_id = book.id } },
            new BookRestartBook { post_data = { book_id = book.id } },
            new BookDeleteBookshelf { post_data = { book_id = book.id } },
            new LogLogTransition { post_data = { before = "Home", after = "Shop" } },
            new UserDisconnectPf { post_data = { android_id = "device" } },
        ];

        // SelectMany is lazy, so each call is sent and compared before the next one goes out.
        // Distinct folds repeats, because the items of an array share one path: ten items lacking
        // the same member give one line.
        var mismatches = road.SelectMany(call => Mismatches(app.Call(call))).Distinct().ToList();

        Assert.True(mismatches.Count == 0, string.Join('\n', mismatches));
    }

    [AppFact]
    public void The_server_accepts_the_calls_that_move_an_account_pay_or_reward_and_fills_their_replies()
    {
        using var app = TestApp.Bare().LogIn().LoadLibrary();
        // Only a chapter with a choice that has words can supply the id that BookChoiceChoices
        // needs.
        var chapter = Catalogue.book_meta.chapter.First(entry => entry.choice.Any(choice => choice.choice_word.Length > 0));
        var word = chapter.choice.First(choice => choice.choice_word.Length > 0).choice_word[0];
        var bookId = HomeData.GetBookIdByChapterId(chapter.id);
        var user = app.Call(new UserConnectPf { post_data = { android_id = "device" } }).response_data.pf_user;
        // These calls run before the list is built because its entries read ids, a code and a
        // token out of their replies. The chapter must be opened and started for the server to
        // hand out game parameters.
        app.Call(new UserLogin { post_data = { auth_code = user.auth_code, term_id = user.term_id } });
        app.Call(new BookOpenChapter { post_data = { chapter_id = chapter.id, start_type = StartType.Start } });
        var started = app.Call(new BookStartChapter { post_data = { chapter_id = chapter.id, book_id = bookId } }).response_data;
        var code = app.Call(new UserCreateTakeoverCode()).response_data.takeover[0].code;
        var token = app.Call(new Reader.Services.OfferIssueToken()).response_data.offer.token;
        // The takeover code is entered last, since it moves the account that the calls before it
        // rely on.
        Base[] road =
        [
            new BookChoiceChoices { post_data = { choice_word_id = word.id, cost_type = CostType.Advertisement } },
            new BookSetGameParameter { post_data = { game_parameter_id = started.game_parameter![0].id, value = 3 } },
            new ShopTapjoyBonus { post_data = { token = token, quantity = 1 } },
            new UserInputTakeoverCode
            {
                post_data = { takeover_code = code, takeover_type = TakeoverType.TakeoverCode, term_id = user.term_id },
            },
        ];

        var mismatches = road.SelectMany(call => Mismatches(app.Call(call))).Distinct().ToList();

        Assert.True(mismatches.Count == 0, string.Join('\n', mismatches));
    }

    /// <summary>
    /// Sends nothing itself: it expects a call that has already completed. A refused call gives a
    /// single line with the server's reason, as its reply has no members worth comparing.
    /// </summary>
    private static IEnumerable<string> Mismatches(Base call)
    {
        // The raw reply is still encrypted, so it is decrypted here to see what was really sent,
        // before the record classes have dropped or defaulted anything.
        var sent = JsonNode.Parse(TripleDES.Decrypt(Network.Manager.ApiTripleDesKey, call.RawDatas))!;
        return call.Succeeded
            ? Compare(call.ApiPath, sent, JsonNode.Parse(RecordJson.ToJson(call.Response))!)
            : [$"{call.ApiPath} was refused: {sent["reason"]}"];
    }

    /// <summary>
    /// The walk follows the members the reader declares, so a member only the server knows is not
    /// reported. If the reply is {"a":1} and the record has a and b, b is written back with its
    /// default, sent["b"] is null, and the result is "path.b is not sent". A JSON null counts as
    /// not sent too. Arrays are paired item by item up to the shorter one, and plain values must be
    /// deeply equal.
    /// </summary>
    private static IEnumerable<string> Compare(string path, JsonNode? sent, JsonNode read) => (sent, read) switch
    {
        (null, _) => [$"{path} is not sent"],
        (JsonObject, JsonObject members) => members.SelectMany(member => Compare($"{path}.{member.Key}", sent[member.Key], member.Value!)),
        (JsonArray items, JsonArray readItems) => items.Zip(readItems).SelectMany(pair => Compare($"{path}[]", pair.First, pair.Second!)),
        _ => JsonNode.DeepEquals(sent, read) ? [] : [$"{path} is sent as {sent.ToJsonString()} but read as {read.ToJsonString()}"],
    };
}
