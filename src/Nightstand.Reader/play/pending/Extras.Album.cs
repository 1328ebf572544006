/*
 * Declares the album screen and a modal, each with an Instance that only its own class can set.
 * Template, Init and both transitions of AlbumMain throw when called, so a caller gets an
 * exception there.
 */
namespace Nightstand.Reader.Home.Album;

public sealed class AlbumMain : MainBase
{
    public static Template<AlbumMain> Template => throw new NotImplementedException();

    public static AlbumMain? Instance { get; private set; }

    public override string ViewName => "";

    public Action? onFinishedOut { get; set; }

    public void Init(int bookId) => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}

public sealed class StillNotGetBuyModal : Home.Modal.StandardModal
{
    public static StillNotGetBuyModal? Instance { get; private set; }

    public override string ViewName => "";
}
