namespace Nightstand.Reader;

/// <summary>The ad-free entitlement, as the server last reported it.</summary>
public sealed class NoADParam : Singleton<NoADParam>
{
    private int _noAD;

    public static void SetNoAD(int cnt) => Instance._noAD = cnt;

    public static bool HasNoAD() => Instance._noAD > 0;
}
