/*
 * Declares loading, fading, scrolling and capture for the background, where each member throws
 * NotImplementedException as soon as it is used.
 */
namespace Nightstand.Reader.Adv;

/// <summary>The background.</summary>
public sealed class Bg : UIBase
{
    public bool IsLoadFinished => throw new NotImplementedException();

    public bool IsScrolling => throw new NotImplementedException();

    public bool IsFade => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();

    public void Load(int id) => throw new NotImplementedException();

    public void FadeIn(float time) => throw new NotImplementedException();

    public void Scroll(float delta, float time) => throw new NotImplementedException();

    /// <summary>
    /// Two whole numbers select this overload; a float as either argument selects the other.
    /// </summary>
    public void Scroll(int pos, int speed) => throw new NotImplementedException();

    public Step Capture(string path) => throw new NotImplementedException();
}
