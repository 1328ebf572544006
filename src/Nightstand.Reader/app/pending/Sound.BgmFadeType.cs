namespace Nightstand.Reader.Sound;

/// <summary>How one piece of music gives way to the next.</summary>
public enum BgmFadeType
{
    CrossFade, FadeInOut, CutInOut
}
