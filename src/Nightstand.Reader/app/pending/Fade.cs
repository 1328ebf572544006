/*
 * Declares the calls that cover and uncover the screen; each one, IsExecute included, throws
 * NotImplementedException when used.
 */
namespace Nightstand.Reader;

/// <summary>The full-screen fade.</summary>
public static class Fade
{
    public static bool IsExecute => throw new NotImplementedException();

    public static void In(float time) => throw new NotImplementedException();

    public static void Out(float time) => throw new NotImplementedException();

    public static void Skip() => throw new NotImplementedException();
}
