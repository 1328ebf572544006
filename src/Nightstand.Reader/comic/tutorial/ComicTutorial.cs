namespace Nightstand.Reader.Comic;

/// <summary>Explains the reader the first time a comic opens.</summary>
public sealed class ComicTutorial : Home.Modal.ModalBase
{
    // TODO: the overlay and its closing call.
    public static readonly Template<ComicTutorial> Template = new("ComicTutorial", _ => throw new NotImplementedException());

    /// <summary>Runs once the overlay has closed.</summary>
    public Action? onFinishedTween;

    public override string ViewName => "コミックチュートリアル";

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
