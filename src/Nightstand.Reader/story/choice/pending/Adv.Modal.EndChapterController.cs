namespace Nightstand.Reader.Adv.Modal;

/// <summary>One kind of gate.</summary>
public sealed class EndChapterController : EndChapterControllerBase
{

}
