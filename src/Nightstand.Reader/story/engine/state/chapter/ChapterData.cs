namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>Everything needed to resume a chapter and to tell the server what happened in it.</summary>
public sealed class ChapterData : SaveData
{
    public const string BookValueKey = "chapter_data";

    public Bg bg = new();
    public Character character = new();
    public Sound sound = new();
    public DispParameter parameter = new();
    public Sns sns = new();
    public Direction direction = new();
    public Message message = new();
    public Select select = new();
    public Still still = new();
    public CloseChapter closeChapter = new();
    public FlagEnd flagEnd = new();
    public Log log = new();
    public int currentScriptId;
    public List<int> choicedWordIds = [];
    public bool bRestartChapter;
}
