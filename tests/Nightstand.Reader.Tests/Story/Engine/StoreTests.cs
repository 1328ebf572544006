/*
 * Tests the two records that keep a reader's progress: BookStore, with parameters, names and looks
 * for a whole book, and ChapterStore, with the state of one chapter. Both are filled either by
 * Load, from an encrypted file, or by Overwrite, from a server reply, and GetJson gives a form in
 * which two records can be compared. Most tests save one record, read it into a fresh one and
 * compare them. The last ones use the name and look data on their own.
 */
using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Network.Api;
using BookStore = Nightstand.Reader.Adv.Data.Book.Manager;
using ChapterStore = Nightstand.Reader.Adv.Data.Chapter.Manager;

namespace Nightstand.Reader.Tests.Story;

public sealed class StoreTests
{
    /// <summary>
    /// A new reply is built on each access, so tests share no objects. The "{" under custom_chara
    /// is deliberately broken JSON: it must leave the empty default and not stop the other values
    /// from loading.
    /// </summary>
    private static BookStartChapter.ResponseData StartReply => new()
    {
        book_paramerer = [new() { id = 9, code = "trust", name = "Trust", value = 2, threshold = [new() { value = 5 }] }],
        book_value =
        [
            new() { key = "name", value = """{"datas":[{"Id":"ME","Name":"Wren"}]}""" },
            new() { key = "custom_chara", value = "{" },
        ],
    };

    [AppFact]
    public void A_book_is_saved_in_the_agreed_place_and_shape_as_of_its_last_snapshot()
    {
        using var app = TestApp.WithoutServer();
        var book = new BookStore();
        book.Load(7);
        book.Overwrite(StartReply);
        // Set after Overwrite took the snapshot, so "later" must be missing from the file and from
        // the values posted below.
        book.SetParameter(7, "later", 1);

        book.Save();

        var path = DataFolder.PathOf(MD5.Hash("0"), MD5.Hash("adv_data"), MD5.Hash("book_data_7"));
        // The comparison is of exact text, so member names and their order count. The threshold
        // arrives as objects with a value and is stored as plain numbers, here [5]. Replace joins
        // the two lines of the literal.
        Assert.Equal(
            """
            {"customCharacter":{"datas":[]},"name":{"datas":[{"Id":"ME","Name":"Wren"}]},"dicKeys":["trust"],
            "dicValues":[{"id":9,"code":"trust","name":"Trust","value":2,"threshold":[5]}]}
            """.Replace("\n", ""),
            System.Text.Encoding.UTF8.GetString(TripleDES.Decrypt(BuildSettings.Get("keys.story"), File.ReadAllBytes(path))));
        Assert.Equal([(9, 2)], book.GetPostParameterForEndChapter().Select(entry => (entry.id, entry.value)));
        Assert.Equal(["custom_chara", "name", "book"], book.GetPostBookValueForEndChapter().Select(entry => entry.key));
    }

    [AppFact]
    public void A_chapter_comes_back_from_its_file_and_from_the_server_as_it_was_left()
    {
        using var app = TestApp.WithoutServer();
        var left = new ChapterStore();
        left.Load("one");
        left.Overwrite(new BookStartChapter.ResponseData { flag = [new() { id = 1, code = "met" }] });
        left.FlagEndData.PassFlag("met");
        left.CharacterData.Get("1/1").Color = new Color(1, 0.5f, 0);
        left.CharacterData.Get("1/1").Pos = DisplayPos.Right;
        left.CurrentScriptId = 12;
        left.SaveNow();

        var (fromFile, fromServer) = (new ChapterStore(), new ChapterStore());
        Assert.True(fromFile.Load("one"));
        // The reply carries the saved chapter and a newer list of flags. The two are merged: "met"
        // keeps its passed state from the save, and "new" is added as not yet passed.
        fromServer.Overwrite(new BookResumeChapter.ResponseData
        {
            book_value = [left.ToBookValue()],
            flag = [new() { id = 1, code = "met" }, new() { id = 2, code = "new" }],
        });

        Assert.Equal(left.GetJson(), fromFile.GetJson());
        Assert.Equal(new Color(1, 0.5f, 0), fromServer.CharacterData.Get("1/1").Color);
        Assert.Equal([("met", true), ("new", false)], fromServer.FlagEndData.flags.Select(flag => (flag.code, flag.bGet)));
        var json = JsonNode.Parse(left.Json)!;
        // Renaming or reordering a saved member breaks this check, as it would change the format
        // of files and of values sent to the server.
        Assert.Equal(
            "bg character sound parameter sns direction message select still closeChapter flagEnd log currentScriptId choicedWordIds "
            + "bRestartChapter",
            string.Join(' ', json.AsObject().Select(member => member.Key)));
        Assert.Equal("""{"r":1,"g":0.5,"b":0,"a":1}""", json["character"]!["datas"]![0]!["Color"]!.ToJsonString());
    }

    /// <summary>
    /// The cases are no file, an encrypted empty text, JSON cut off midway, and three raw bytes,
    /// too few for one eight-byte cipher block. The last has an empty reason, which matches
    /// whatever message comes. The cut JSON names script 9 before it breaks off, so a record filled
    /// piecemeal would show 9 in place of 3.
    /// </summary>
    [AppTheory]
    [InlineData(null, "file not exist = ")]
    [InlineData("", "file is empty = ")]
    [InlineData("""{"currentScriptId":9,"bg":7""", "failed JSON to Object = ")]
    [InlineData("raw", "")]
    public void A_file_that_cannot_be_read_leaves_the_record_alone_and_says_why(string? content, string reason)
    {
        using var app = TestApp.WithoutServer();
        var store = new ChapterStore { CurrentScriptId = 3 };
        // This load comes before the file is written, so that SavePath belongs to chapter "one"
        // when the content is put there.
        store.Load("one");
        var record = store.GetData();
        if (content != null)
            AtomicFile.Write(record.SavePath, content == "raw" ? [1, 2, 3] : TripleDES.Encrypt(record.TDESKEY, content));

        Assert.False(store.Load("one"));

        Assert.StartsWith(reason, store.LastLoadException!.Message);
        Assert.Equal(3, store.CurrentScriptId);
    }

    [AppFact]
    public void A_failed_carry_over_does_not_send_later_saves_to_the_other_book()
    {
        using var app = TestApp.WithoutServer();
        var book = new BookStore();

        // Book 100 has no file, so the carry-over fails, yet the record must from then on belong
        // to 101. StartChapter then saves, and only 101 can be loaded afterwards.
        Assert.False(book.LoadAndSaveAs(100, 101));
        book.StartChapter(StartReply);

        Assert.Equal((false, true), (new BookStore().Load(100), new BookStore().Load(101)));
    }

    /// <summary>
    /// The left book holds nothing but the threshold "kept". If the reply's separate values were
    /// merged in, the resumed book would also have "trust" and "Wren" and the JSON would differ.
    /// </summary>
    [Fact]
    public void A_whole_book_in_a_resume_reply_wins_over_its_separate_values()
    {
        var (left, resumed) = (new BookStore(), new BookStore());
        left.SetThreshold("kept", [1]);

        resumed.Overwrite(new BookResumeChapter.ResponseData
        {
            book_paramerer = StartReply.book_paramerer,
            book_value = [.. StartReply.book_value, .. left.GetPostBookValueForBreakChapter()],
        });

        Assert.Equal(left.GetJson(), resumed.GetJson());
    }

    [Fact]
    public void Names_are_filled_in_once_and_their_places_reported()
    {
        var names = new BookStore().NameData;
        // An entry with an empty id must be skipped when names are replaced; "never" may not turn
        // up in the text.
        names.GetOrCreate("").Name = "never";
        names.GetOrCreate("ME").Name = "[b]YOU";
        names.GetOrCreate("YOU").Name = "Al";
        // The list starts with a stale range to show that ReplaceAll clears it before reporting.
        var ranges = new List<TextRange> { new(0, 0) };

        // The YOU inside the inserted "[b]YOU" is not replaced again. Ranges refer to the
        // resulting text and end after the last character: six characters give 0 to 6, " and "
        // takes five, and "Al" runs from 11 to 13.
        Assert.Equal("[b]YOU and Al", names.ReplaceAll("ME and YOU", ranges));
        Assert.Equal([new(0, 6), new(11, 13)], ranges);
        Assert.Equal("Hello, Al", names.ReplaceAll("Hello, YOU"));
    }

    [Fact]
    public void Earlier_looks_are_remembered_once_for_each_command()
    {
        var looks = new BookStore().CustomCharaData;
        var me = looks.GetOrCreate("me");
        // Each save stores the outfit worn before the change: 0, then 3, then 5. The second save
        // for command 30 is ignored, so 6 is never remembered.
        foreach (var (commandId, outfit) in new[] { (10, 3), (20, 5), (30, 6), (30, 7) })
        {
            me.SaveOutfit(commandId);
            me.OutfitId = outfit;
        }

        // A positive id is returned as it is, -1 means the current outfit and -2 the one before
        // it. Past the end of the history, as with -5, the current 7 comes back; int.MinValue,
        // which cannot be negated, must do the same.
        Assert.Equal([9, 7, 5, 3, 0, 7, 7], new[] { 9, -1, -2, -3, -4, -5, int.MinValue }.Select(me.GetOutfitId));
        looks.ClearChapterData();
        me.SaveOutfit(30);
        // Clearing also forgets which commands were saved, so 30 counts again and the newest
        // outfit stands first.
        Assert.Equal(7, me.OldOutfitIds[0]);
    }
}
