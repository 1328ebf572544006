namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>Set when the script barred the way to the next chapter behind a parameter.</summary>
public sealed class CloseChapter
{
    public bool bClose;
    public string parameterName = "";
    public int continueValue;

    /// <summary>The chapter closed because the parameter was above zero; going on resets it.</summary>
    public bool bZeroInitialize;
}
