namespace Nightstand.Desktop;

/// <summary>Gets the engine's picture onto the screen.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws what has changed and shows it; does nothing when nothing has.</summary>
    /// <param name="isExposed">The system has lost the window's content, so it is shown again even if unchanged.</param>
    void Present(bool isExposed);
}
