using Nightstand.Reader.Adv;
using Line = Nightstand.Reader.Adv.Commands.Line;
using Row = Nightstand.Reader.Adv.Data.Chapter.Log.LogData;
using TextCommand = Nightstand.Reader.Adv.Commands.Text;

namespace Nightstand.Reader;

/// <summary>Records what the reader has seen in the chapter, and turns it into the lines of the backlog.</summary>
public sealed class LogManager : UIBase
{
    private const int ChoiceRow = 1;
    private const string ChoiceMark = "[b][Your Choice][/b]";

    public static readonly Template<LogManager> Template = new("LogManager", self =>
        Kit.Group("LogManager", self.hiddenLabel = LogModalWrapList.LineLabel().Hidden()));

    private readonly List<SplitLog> splitLogList = [];
    private Label hiddenLabel = null!;
    private Main main = null!;
    private int logCount;

    /// <summary>Raised at the next opening only.</summary>
    public static event Action? OnOpenEvent;

    /// <summary>Raised at the next closing only.</summary>
    public static event Action? OnCloseEvent;

    private List<Row> Rows => main.chapterDataManager.LogData.logList;

    /// <summary>Leaves the rows alone, which a resumed chapter brings with it.</summary>
    public void Init(Main player)
    {
        (main, logCount) = (player, 0);
        splitLogList.Clear();
    }

    public void ClearLog()
    {
        main.chapterDataManager.LogData.createCount = 0;
        Rows.Clear();
        Init(main);
    }

    /// <summary>A command that is read again straight away, as on resuming, adds no second row.</summary>
    public void AddLog(int cmdId, string name, string text, int isSelect)
    {
        if (Rows.Count == 0 || Rows[^1].cmdId != cmdId)
        {
            Rows.Add(new Row { name = name, text = text, type = isSelect, cmdId = cmdId });
        }
    }

    public void OnOpen()
    {
        // The line being read is not kept with the others, because its later pages must not be given away.
        var isReadingLast = Rows is [.., var last] && last.cmdId == main.script.CurrentCommand?.id;
        for (; logCount < Rows.Count - (isReadingLast ? 1 : 0); logCount++)
        {
            splitLogList.AddRange(Convert(Rows[logCount]));
        }

        var pagesSeen = Math.Max(main.chapterDataManager.MessageData.lastMessageIndex, 0) + 1;
        var view = Instantiate(LogModalMain.Template, Node);
        view.CreateItem([.. splitLogList, .. Rows.Skip(logCount).SelectMany(row => Convert(row, pagesSeen))]);
        view.onFinishedOut = OnQuit;
        view.StartStep(view.In());
        OnOpenEvent?.Invoke();
        OnOpenEvent = null;
    }

    public static void OnQuit()
    {
        OnCloseEvent?.Invoke();
        OnOpenEvent = OnCloseEvent = null;
    }

    private IEnumerable<SplitLog> Convert(Row row, int pagesSeen = int.MaxValue)
    {
        if (row.name != "")
        {
            var speaker = $"[{main.ReplaceNameAll(row.name)}]";
            yield return new SplitLog(speaker, [new TextRange(0, speaker.Length)], IsHeading: true);
        }

        if (row.type == ChoiceRow)
        {
            yield return new SplitLog(ChoiceMark, [], IsHeading: true);
        }

        foreach (var line in Wrap((row.type == ChoiceRow ? "[b]" : "") + AsSeen(row, pagesSeen)))
        {
            yield return line;
        }

        yield return new SplitLog("", []);
    }

    /// <summary>A row keeps the script's own text; this is what the reader saw of it.</summary>
    private string AsSeen(Row row, int pagesSeen)
    {
        var command = main.script.commands.Find(candidate => candidate.id == row.cmdId);
        if (command?.commandName == CommandList.kCommandName_SelEmotion)
        {
            return SceneAdv.GetLocalize($"ADV_LOG_FEELING_{row.text}");
        }

        var pages = row.type == ChoiceRow ? [row.text] : Line.PagesOf(row.text);
        var text = string.Join('\n', pages.Take(pagesSeen).TakeWhile(page => page != "")).Replace(@"\n", "\n");
        var isSpoken = command?.commandName is CommandList.kCommandName_Text or CommandList.kCommandName_Text2character;
        return isSpoken && command!.Arg(0) is { Length: > 0 } speaker
            ? TextCommand.ReplaceTag(text, TextCommand.GetCharacterTag(main, speaker, speaker))
            : text;
    }

    /// <summary>Each line is shown by a label of its own, so it starts with the styles of the lines before it.</summary>
    private IEnumerable<SplitLog> Wrap(string source)
    {
        List<TextRange> names = [];
        var text = main.ReplaceNameAll(source, names);
        (hiddenLabel.IgnoreEncodings, hiddenLabel.Text) = (names, text);
        return hiddenLabel.GetLineRanges().Select(line =>
        {
            var styles = StylesBefore(text, line.Start, names);
            var literal = names.Select(name =>
                new TextRange(Math.Max(name.Start, line.Start), name.End).Shifted(styles.Length - line.Start));
            return new SplitLog(styles + text[line.Start..line.End].TrimEnd(' ', '\n'), [.. literal.Where(name => name.End > name.Start)]);
        });
    }

    private static string StylesBefore(string text, int end, List<TextRange> names) => string.Concat(Enumerable.Range(0, end).Select(at =>
        Markup.TryRead(text, at, names, out var tag) && tag.Kind is not (TagKind.Image or TagKind.Tap)
            ? text.Substring(at, tag.Length) : ""));

    /// <summary>One line of the backlog, with the ranges of it that are names.</summary>
    public sealed record SplitLog(string Text, TextRange[] Literal, bool IsHeading = false);
}
