/*
 * Declares a choice controller that works with the image choice's view; CustomCharaData may be
 * null, and Init and Start throw NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Select.Character;

/// <summary>Runs a choice.</summary>
public sealed class SelectController : ISelectController<Image.SelectView>
{
    public Data.Book.CustomCharacter.Data? CustomCharaData { get; set; }

    public void Init(Main main, SelectInfo info, Image.SelectView view) => throw new NotImplementedException();

    public Step Start() => throw new NotImplementedException();
}
