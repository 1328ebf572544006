/*
 * Gives other code access to the home's header through a static Instance and static methods, so
 * callers need no reference of their own.
 */
namespace Nightstand.Reader.Home_Anime;

/// <summary>The home's header.</summary>
public sealed partial class HomeHeaderAnime : BehaviourBase
{
    public static HomeHeaderAnime? Instance { get; private set; }

    /// <summary>
    /// Works on whichever header is current. Instance is null until a header has been set, and is
    /// passed on as it is.
    /// </summary>
    public static void SetLayer(RenderLayer.Kind kind) => RenderLayer.ChangeLayer(Instance, kind);

    public static void SetCloseButton(bool active) => throw new NotImplementedException();

    public Node DiaLblTrans => throw new NotImplementedException();

    public Node KeyLblTrans => throw new NotImplementedException();

    public Sprite DiaSprite => throw new NotImplementedException();

    public Sprite PathSprite => throw new NotImplementedException();

    public Step PlayGetDiaAnimation() => throw new NotImplementedException();

    public Step PlayGetPathAnimation() => throw new NotImplementedException();
}
