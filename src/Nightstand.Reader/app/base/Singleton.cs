namespace Nightstand.Reader;

/// <summary>A plain service, made on first use and kept for the life of the process.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? __instance;

    public static T Instance => __instance ??= new T();
}
