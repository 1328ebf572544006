namespace Nightstand.Reader.Common.Loading;

/// <summary>The loading screens.</summary>
public static class Manager
{
    public static bool IsVisible => throw new NotImplementedException();

    public static void On() => throw new NotImplementedException();

    public static void Off() => throw new NotImplementedException();
}
