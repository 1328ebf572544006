namespace Nightstand.Reader;

/// <summary>The ad-free entitlement, as the server last reported it.</summary>
public static class NoADParam
{
    private static int _noAD;

    public static bool HasNoAD => _noAD > 0;

    public static void SetNoAD(int count) => _noAD = count;
}
