namespace Nightstand.Reader.Adv;

/// <summary>The backlog's lines, shown by a screenful of labels that are used again as it scrolls.</summary>
public sealed class LogModalWrapList : UIWrapListBase
{
    private const float Width = 630;
    private const float LinePitch = 44;
    private const int LinesInView = 24;

    private List<LogManager.SplitLog> m_splitLogList = [];

    /// <summary>For layouts: a label like those of the list, to wrap text with.</summary>
    public static Label LineLabel() =>
        Kit.Story(width: Width).Set(label => (label.FontSize, label.Alignment) = (Theme.ButtonSize, TextAlignment.Left));

    public static LogModalWrapList Layout(float y)
    {
        var wrap = new Node("Lines").Add(new WrapContent { ItemSize = LinePitch });
        var scroll = Kit.List(Width + Theme.Margin, LinesInView * LinePitch, wrap).At(0, y);
        var line = Kit.Area(Width, LinePitch, LineLabel().Node.Add<Message.GeneralImageManager>()).Hidden();
        return Kit.Group("Log", scroll, line).Add(new LogModalWrapList
        {
            m_goTemplate = line,
            m_iDispTemplateNum = LinesInView,
            m_sWrapContent = wrap,
            m_sScroll = scroll,
        });
    }

    /// <summary>Opens at the latest line, which is the one that the reader wants to look back from.</summary>
    public void Init(IEnumerable<LogManager.SplitLog> lines)
    {
        m_splitLogList = [.. lines];
        m_iItemNum = m_splitLogList.Count;
        CreateList();
        m_sScroll.MoveBy(new Vector2(0, Math.Max(0, m_iItemNum - LinesInView) * LinePitch));
    }

    protected override void InitItem(int index, Node item)
    {
        if (index < m_splitLogList.Count)
        {
            var (line, label) = (m_splitLogList[index], item.GetInChildren<Label>(includeInactive: true)!);
            (label.IgnoreEncodings, label.Text, label.Color) = (line.Literal, line.Text, line.IsHeading ? Theme.Lamp : Theme.Paper);
            item.Name = $"{index:D7}";

            var images = label.Node.Get<Message.GeneralImageManager>()!;
            images.SetImagePos();
            images.StartStep(images.CreateGeneralImages(bActive: true, bHighPriority: false));
        }
    }
}
