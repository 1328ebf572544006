/*
 * Exposes the parts of one chapter's state and ties that state to its save file and to the
 * server's replies. Load and DeleteFile first bind the store to a file named after the chapter
 * code. The Overwrite pair then brings in what the server sent: a start reply only adds flags and
 * endings, while a resume reply can first replace the whole state.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The store of one chapter's state.</summary>
public sealed class Manager : Store<ChapterData>
{
    public Bg BgData => data.bg;
    public Character CharacterData => data.character;
    public Sound SoundData => data.sound;
    public DispParameter ParameterData => data.parameter;
    public Sns SnsData => data.sns;
    public Direction DirectionData => data.direction;
    public Message MessageData => data.message;
    public Select SelectData => data.select;
    public Still StillData => data.still;
    public CloseChapter CloseChapterData => data.closeChapter;
    public FlagEnd FlagEndData => data.flagEnd;
    public Log LogData => data.log;

    /// <summary>The server's ids of the options picked, in the order they were picked.</summary>
    public List<int> ChoicedWordIds => data.choicedWordIds;

    /// <summary>The id of the command at which the chapter resumes.</summary>
    public int CurrentScriptId { get => data.currentScriptId; set => data.currentScriptId = value; }

    public bool bRestartChapter { get => data.bRestartChapter; set => data.bRestartChapter = value; }

    /// <summary>The last snapshot, as it goes to the server.</summary>
    public BookValue ToBookValue() => new() { key = ChapterData.BookValueKey, value = Json };

    public bool Load(string chapterCode) => Bind(MakeFileName(chapterCode)).Load();

    public void DeleteFile(string chapterCode) => Bind(MakeFileName(chapterCode)).Delete();

    public void Overwrite(BookStartChapter.ResponseData reply) => FlagEndData.Merge(reply);

    public void Overwrite(BookResumeChapter.ResponseData? reply)
    {
        if (reply == null)
            return;
        foreach (var entry in reply.book_value)
        {
            // Entries under another key, or whose value does not parse, are passed over and leave
            // the present state standing.
            if (entry.key == ChapterData.BookValueKey && SaveData.Parse<ChapterData>(entry.value) is { } left)
                Replace(left);
        }
        // Comes after the replacement, since Merge writes into the state then in place; passed
        // marks it restored survive, as known codes are skipped.
        FlagEndData.Merge(reply);
    }

    /// <summary>
    /// Changing the prefix would leave existing saves unreachable under their old names.
    /// </summary>
    private static string MakeFileName(string chapterCode) => Crypt.MD5.Hash("chapter_data_" + chapterCode);
}
