/*
 * Declares the message window that StageDirection extends. Only IsNextSelect and PanelDepth work
 * as plain stored values; the templates and methods throw NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Message;

/// <summary>The message window.</summary>
public class Message : UIBase
{
    public static Template<Message> NovelTemplate => throw new NotImplementedException();

    public static Template<Message> AnimeTemplate => throw new NotImplementedException();

    public bool IsNextSelect { get; set; }

    public int PanelDepth { get; set; }

    public void Init(Main main) => throw new NotImplementedException();

    public void Skip() => throw new NotImplementedException();

    public void SetSpeed() => throw new NotImplementedException();

    /// <summary>
    /// Has no yield, so the exception leaves at the call itself and not at the first step;
    /// WaitMessage is the same.
    /// </summary>
    public Step MoveForSelect(bool immediate, int height) => throw new NotImplementedException();

    public void StartMessage(string name, string text, Character.DisplayPos pos, FrameType frame, DirectionPosition position) => throw new NotImplementedException();

    public Step WaitMessage(bool immediate) => throw new NotImplementedException();
}
