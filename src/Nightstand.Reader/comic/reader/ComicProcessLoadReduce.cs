namespace Nightstand.Reader.Comic;

/// <summary>Keeps the pictures of the pages around the current one, and releases the others.</summary>
public sealed class ComicProcessLoadReduce : BehaviourBase
{
    /// <summary>Pages kept on each side of the window's centre.</summary>
    public const int m_limitTextureNum = 4;

    /// <summary>Runs after each delivered page.</summary>
    public Action? onFinishDownLoad;

    internal List<PagePanel> m_pageList = [];
    internal IReadOnlyDictionary<int, string> m_nameList = new Dictionary<int, string>();
    internal string m_directoryName = "";

    /// <summary>The window's centre, 1-based; 0 before the first page.</summary>
    internal int m_nowPage;

    /// <summary>A picture was let go since the last release of unused ones.</summary>
    internal bool isNeedMemoryRelease;

    public void Init(List<PagePanel> pageList, IReadOnlyDictionary<int, string> nameList, string directory) =>
        (m_pageList, m_nameList, m_directoryName) = (pageList, nameList, directory);

    /// <summary>The 0-based pages that the window keeps around a 1-based centre.</summary>
    internal static (int Low, int High) Window(int page, int count) =>
        (Math.Max(page - m_limitTextureNum, 0), Math.Min(page + m_limitTextureNum, count - 1));

    /// <summary>Whether a 0-based page is one of those fetched first: the 1-based centre and the two after it.</summary>
    internal static bool IsNear(int index, int page) => index >= page - 1 && index <= page + 1;

    /// <summary>Centres the window on a 1-based page.</summary>
    public void UpdateShowTexture(int page)
    {
        if (page == m_nowPage)
            return;
        m_nowPage = page;
        var (low, high) = Window(page, m_pageList.Count);
        foreach (var panel in m_pageList)
        {
            if (panel.OrNull() is not { } shown)
                continue;
            var index = shown.Page - 1;
            if (index < low || index > high)
            {
                Release(shown);
            }
            else if (m_nameList.TryGetValue(index, out var fileName))
            {
                ComicDownload.Download(m_directoryName, fileName, picture => Deliver(shown, picture), IsNear(index, m_nowPage));
            }
        }
    }

    protected override void OnStart() => StartStep(ReleaseUnused());

    private void Release(PagePanel panel)
    {
        if (panel.PageTexture is not { Texture: { } texture } widget)
            return;
        widget.Texture = null;
        texture.Dispose();
        isNeedMemoryRelease = true;
    }

    /// <summary>
    /// A page asked for before a move may arrive after it, outside the window: it is dropped, so the window holds its limit.
    /// </summary>
    private void Deliver(PagePanel panel, Picture? picture)
    {
        var (low, high) = Window(m_nowPage, m_pageList.Count);
        if (panel.OrNull()?.PageTexture.OrNull() is not { } widget || panel.Page - 1 < low || panel.Page - 1 > high)
        {
            picture?.Dispose();
            return;
        }

        // The picture it replaces, the placeholder or an earlier copy of the page, goes.
        var replaced = widget.Texture;
        widget.Texture = picture;
        if (replaced is not null && !ReferenceEquals(replaced, picture))
        {
            replaced.Dispose();
            isNeedMemoryRelease = true;
        }
        onFinishDownLoad?.Invoke();
    }

    private Step ReleaseUnused()
    {
        while (true)
        {
            if (isNeedMemoryRelease)
            {
                yield return Adv.Main.ReleaseUnusedAssets();
                isNeedMemoryRelease = false;
            }
            yield return null;
        }
    }
}
