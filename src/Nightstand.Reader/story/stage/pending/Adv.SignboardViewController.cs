/*
 * Stores the IsOut flag, false at first; reading Template or calling Init throws
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv;

/// <summary>A place caption.</summary>
public sealed class SignboardViewController : UIBase
{
    public static Template<SignboardViewController> Template => throw new NotImplementedException();

    public bool IsOut { get; set; }

    public void Init(string message) => throw new NotImplementedException();
}
