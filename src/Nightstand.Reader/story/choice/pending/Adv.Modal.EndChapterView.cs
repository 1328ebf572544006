namespace Nightstand.Reader.Adv.Modal;

/// <summary>The gate at a chapter's end.</summary>
public sealed class EndChapterView : UIBase
{
    public static Template<EndChapterView> Template => throw new NotImplementedException();
}
