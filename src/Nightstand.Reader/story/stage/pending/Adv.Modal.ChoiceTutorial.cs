/*
 * Declares a tutorial page with set-up, sub-text and opening calls. Each member throws
 * NotImplementedException, and Open does so at the call, before any Step exists.
 */
namespace Nightstand.Reader.Adv.Modal;

/// <summary>A page of the choice tutorial.</summary>
public sealed class ChoiceTutorial : UIBase
{
    public static Template<ChoiceTutorial> Template => throw new NotImplementedException();

    public void Init(Main main, string title, string message) => throw new NotImplementedException();

    public void SetSubText(string still, string parameter) => throw new NotImplementedException();

    public Step Open() => throw new NotImplementedException();
}
