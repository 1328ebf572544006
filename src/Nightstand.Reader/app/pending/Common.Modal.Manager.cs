/*
 * Declares two ways to open the common dialog, each typed to return it; both throw
 * NotImplementedException when called.
 */
namespace Nightstand.Reader.Common.Modal;

/// <summary>Opens the common dialog.</summary>
public static class Manager
{
    public static Object OpenOneButton(string title, string text, string buttonText, Action? onClick) => throw new NotImplementedException();

    public static Object OpenMaintenance(string title, string text) => throw new NotImplementedException();
}
