/*
 * Declares the dialog's open state; reading IsOpen throws NotImplementedException.
 */
namespace Nightstand.Reader.Common.Modal;

/// <summary>The common dialog.</summary>
public sealed class Object : BehaviourBase
{
    public bool IsOpen => throw new NotImplementedException();
}
