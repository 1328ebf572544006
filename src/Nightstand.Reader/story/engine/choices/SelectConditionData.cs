namespace Nightstand.Reader.Adv;

/// <summary>What an option asks of the reader: a price in diamonds, or a parameter value that makes it free.</summary>
public sealed class SelectConditionData
{
    public string name = "";
    public int num;
    public bool bAd;

    public bool IsPurchase => name == StoryCode.Diamonds;
    public bool IsParameter => StoryCode.IsParameter(name);
    public string Code => StoryCode.Of(name);
}
