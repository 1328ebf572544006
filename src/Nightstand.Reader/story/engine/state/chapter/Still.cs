/*
 * Remembers the current still and the one before it, in the sub_ fields, so that a fade has both
 * pictures to work with; Set moves the current one down before storing the new one.
 */
using Nightstand.Reader.Adv.Still;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The still on screen, and the one that it fades in over.</summary>
public sealed class Still
{
    public string id = "";
    public InitialPos initialPos;
    public ScrollType scrollType;
    public string sub_id = "";
    public InitialPos sub_initialPos;
    public ScrollType sub_scrollType;
    public float fadeTime;
    public bool bFade;

    /// <summary>
    /// Just one step back is kept: after A, B and C, id is C and sub_id is B. Swapping the first
    /// two assignments would make both the same.
    /// </summary>
    public void Set(string id, InitialPos initialPos, ScrollType scrollType, bool bFade, float fadeTime)
    {
        (sub_id, sub_initialPos, sub_scrollType) = (this.id, this.initialPos, this.scrollType);
        (this.id, this.initialPos, this.scrollType) = (id, initialPos, scrollType);
        (this.bFade, this.fadeTime) = (bFade, fadeTime);
    }

    public void Reset()
    {
        id = sub_id = "";
        initialPos = sub_initialPos = default;
        scrollType = sub_scrollType = default;
        (bFade, fadeTime) = (false, 0);
    }
}
