/*
 * Stores two optional callbacks, null until assigned, beside a Template getter that throws
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Modal;

/// <summary>The in-story settings.</summary>
public sealed class Options : UIBase
{
    public static Template<Options> Template => throw new NotImplementedException();

    public Action? OnShare { get; set; }

    public Action? OnFinished { get; set; }
}
