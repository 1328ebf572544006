/*
 * Declares the calls that load, scroll and overlay stills. Load and Scroll contain no yield, so
 * they throw NotImplementedException at the call, not when stepped.
 */
namespace Nightstand.Reader.Adv.Still;

/// <summary>Shows stills.</summary>
public sealed class ViewStill : UIBase
{
    public static Template<ViewStill> Template => throw new NotImplementedException();

    public Step Load(string name, InitialPos pos, bool fadeChange, float fadeTime) => throw new NotImplementedException();

    public Step Scroll(ScrollType type) => throw new NotImplementedException();

    public void SetEnding(Picture? picture, EndPos pos) => throw new NotImplementedException();
}
