/*
 * Declares a balloon that is filled in one of two ways, Init for a parameter or InitForTrophy;
 * both, and Template, throw NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Parameter;

/// <summary>A parameter or trophy balloon.</summary>
public sealed class Balloon : UIBase
{
    public static Template<Balloon> Template => throw new NotImplementedException();

    public void Init(Data.Chapter.DispParameter shown, string name, string change, SkinParameter? skin, string code) => throw new NotImplementedException();

    public void InitForTrophy(string image, string title) => throw new NotImplementedException();
}
