namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>The my-list tab. TODO: its content.</summary>
public sealed partial class MyListMain : UIBase
{
    public static readonly Template<MyListMain> Template = new("MyList", _ => Kit.Group(""));

    public bool IsOpen { get; private set; }

    public void OpenMyList() => (IsOpen, Common.TouchBlocker.ignoreAllEvents) = (true, false);

    public void CloseMyList() => IsOpen = false;

    public void CloseHistory() { }

    public void SetPhotoNum() { }

    public void SetPhotoView() { }
}
