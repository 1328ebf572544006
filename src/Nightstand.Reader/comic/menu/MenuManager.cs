namespace Nightstand.Reader.Comic;

/// <summary>The reader's top and bottom bars, and the keeper of the reading position.</summary>
public sealed class MenuManager : UIBase
{
    // TODO: the bars, their labels and the home button.
    public static readonly Template<MenuManager> Template = new("ComicMenu", _ => throw new NotImplementedException());

    public bool m_isActive { get; set; }

    public void Init(int bookId, int chapterId) => throw new NotImplementedException();

    public void SetMenuActive(bool isActive, bool isOnlyTop) => throw new NotImplementedException();

    public void UpdatePageText(int page) => throw new NotImplementedException();

    public void SetBgEventLisener(Action callBack) => throw new NotImplementedException();

    public void SetBgEventListenerActive(bool isActive) => throw new NotImplementedException();

    /// <summary>None gives the button its normal action, the way home.</summary>
    public void SetHomeButton(Action? callBack) => throw new NotImplementedException();

    public void UpdateChapterInfo(bool isOnlySave) => throw new NotImplementedException();

    public void MoveHomeScene() => throw new NotImplementedException();
}
