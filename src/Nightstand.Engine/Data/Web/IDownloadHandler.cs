namespace Nightstand.Engine;

/// <summary>
/// Takes the body of a 2xx reply block by block. It is called on a worker thread, and never after its request has been disposed.
/// </summary>
public interface IDownloadHandler
{
    /// <summary>
    /// Takes the next block, decoded if the server compressed it. Throwing <see cref="InvalidDataException"/> refuses the body: the
    /// transfer then ends as cut off.
    /// </summary>
    void Receive(ReadOnlySpan<byte> block);

    /// <summary>The whole body has arrived. Not called for a transfer that was cut off.</summary>
    void Complete();
}
