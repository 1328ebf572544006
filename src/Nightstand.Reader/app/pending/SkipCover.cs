/*
 * Declares the cover's template, set-up and two transitions; each throws NotImplementedException
 * when used, In and Out before a Step exists.
 */
namespace Nightstand.Reader;

/// <summary>Covers the story while it is skipped.</summary>
public sealed class SkipCover : UIBase
{
    public static Template<SkipCover> Template => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();

    public Step In() => throw new NotImplementedException();

    public Step Out() => throw new NotImplementedException();
}
