/*
 * Declares the calls of the in-story chat: Init and SetLog set it up, and the calls that add an
 * entry, wait for a click or switch between chat and story return a Step, so a caller can yield on
 * them. Each member throws NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Sns;

/// <summary>The in-story chat.</summary>
public sealed class ViewController : UIBase
{
    public static Template<ViewController> Template => throw new NotImplementedException();

    public bool IsStarted => throw new NotImplementedException();

    public bool IsVisible => throw new NotImplementedException();

    /// <summary>
    /// isSelect is a function and not a value, so the answer can be asked for again as the story
    /// moves on.
    /// </summary>
    public void Init(Main main, string header, string rightProfileId, string bgId, Func<bool> isSelect) => throw new NotImplementedException();

    public void SetLog(Data.Chapter.Sns.Data room, ScriptData script) => throw new NotImplementedException();

    public Step AddText(string profileId, string name, string text, bool bReaded) => throw new NotImplementedException();

    public Step AddImage(string profileId, string name, string imageId, ImageType type, bool bReaded) => throw new NotImplementedException();

    public Step AddDirection(string text) => throw new NotImplementedException();

    public Step WaitClick(float waitTime) => throw new NotImplementedException();

    public Step ReturnAdv() => throw new NotImplementedException();

    public Step ReturnSns(bool bSelecting) => throw new NotImplementedException();

    public Step Out() => throw new NotImplementedException();

    public void SetReadedAll() => throw new NotImplementedException();

    public void SetSpeed() => throw new NotImplementedException();
}
