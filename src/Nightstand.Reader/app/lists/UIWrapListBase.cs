namespace Nightstand.Reader;

/// <summary>A list that shows any number of entries with just enough items to fill the view, and a spare at each end.</summary>
public abstract class UIWrapListBase : Component
{
    private const int SpareItems = 2;

    /// <summary>An item, which is cloned.</summary>
    protected Node m_goTemplate = null!;

    /// <summary>The template serves as the first item.</summary>
    protected bool m_bUseOrginalTemplate;

    /// <summary>How many items show at once.</summary>
    protected int m_iDispTemplateNum;

    protected WrapContent m_sWrapContent = null!;
    protected ScrollView m_sScroll = null!;

    /// <summary>Shown while the list is empty.</summary>
    protected Node? m_goNoneText;

    protected UIWrapScrollBar? m_sScrollBar;
    protected List<Node> m_vTemplateList = [];

    /// <summary>The number of entries; set it before building.</summary>
    protected int m_iItemNum;

    public void CreateList() => Build(m_sScroll.Movement == ScrollMovement.Horizontal);

    public void UpdateList() => Build(isHorizontal: false);

    protected abstract void InitItem(int index, Node item);

    /// <summary>False when the items existed already.</summary>
    protected virtual bool CreateItemTemplate()
    {
        if (m_vTemplateList.Count > 0)
            return false;
        if (m_bUseOrginalTemplate)
        {
            m_goTemplate.SetParent(m_sWrapContent);
            m_vTemplateList.Add(m_goTemplate);
        }
        while (m_vTemplateList.Count < m_iDispTemplateNum + SpareItems)
            m_vTemplateList.Add(m_goTemplate.Clone(m_sWrapContent));
        return true;
    }

    protected virtual void OnLoopItem(Node item, int wrapIndex, int realIndex) => InitItem(Math.Abs(realIndex), item);

    private void Build(bool isHorizontal)
    {
        CreateItemTemplate();
        m_sWrapContent.ItemPlaced = null;
        m_sWrapContent.SortsByName = false;
        foreach (var (index, item) in m_vTemplateList.Index())
        {
            item.Name = $"{index:D5}";
            item.IsActive = index < m_iItemNum;
            if (item.IsActive)
                InitItem(index, item);
        }

        // Equal ends would mean an endless list, so a single entry gets a range of two.
        var (last, slack) = (m_iItemNum - 1, m_iItemNum == 1 ? 1 : 0);
        (m_sWrapContent.MinIndex, m_sWrapContent.MaxIndex) = isHorizontal ? (-slack, last) : (-last, slack);
        m_sWrapContent.Reposition();
        m_sWrapContent.ItemPlaced = OnLoopItem;
        m_sScroll.ResetPosition();
        m_sScroll.Enabled = m_iItemNum > m_iDispTemplateNum;
        m_goNoneText?.IsActive = m_iItemNum == 0;
        m_sScrollBar?.Init(m_iDispTemplateNum);
    }
}
