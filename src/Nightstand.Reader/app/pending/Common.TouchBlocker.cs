/*
 * Declares the touch switch as a property whose getter and setter throw NotImplementedException.
 */
namespace Nightstand.Reader.Common;

public sealed class TouchBlocker : BehaviourSingleton<TouchBlocker>
{
    public static bool ignoreAllEvents { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
