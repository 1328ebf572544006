namespace Nightstand.Reader.Adv;

/// <summary>The hint that a tap goes on.</summary>
public static class TapRequest
{
    public static ITemplate Template => throw new NotImplementedException();
}
