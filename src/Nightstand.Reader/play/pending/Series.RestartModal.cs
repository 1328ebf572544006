/*
 * Extends StandardModal with a static Instance, nullable and settable only inside the class.
 */
namespace Nightstand.Reader.Home.Modal;

public sealed class RestartModal : Home.Modal.StandardModal
{
    public static RestartModal? Instance { get; private set; }

    public override string ViewName => "";
}
