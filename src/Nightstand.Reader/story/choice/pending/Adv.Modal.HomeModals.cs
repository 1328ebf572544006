/*
 * Declares three modal views. GiveDiamond takes a gift with a minimum and a maximum, while
 * NextRecommend and ComingSoon take a list and carry an id and an OnClickNext callback for their
 * caller. The settable ids start at 0 and the callbacks at null; the other members throw
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Modal;

public sealed class GiveDiamond : UIBase
{
    public static Template<GiveDiamond> Template => throw new NotImplementedException();

    public bool IsAnimation => throw new NotImplementedException();

    public void Init(Home.SceneHome.SceneOption.GiveDiamondParam gift, int min, int max) => throw new NotImplementedException();

    public void Enter() => throw new NotImplementedException();
}

public sealed class NextRecommend : UIBase
{
    public static Template<NextRecommend> Template => throw new NotImplementedException();

    public int openBookId { get; set; }

    public Action? OnClickNext { get; set; }

    public int openRecommendId { get; set; }

    public void Init(Network.Api.InfoGetHomeData.BookRecommend[] list) => throw new NotImplementedException();
}

public sealed class ComingSoon : UIBase
{
    public static Template<ComingSoon> Template => throw new NotImplementedException();

    public int openBookId { get; set; }

    public Action? OnClickNext { get; set; }

    /// <summary>
    /// Accepts a null list by its signature, which NextRecommend.Init does not.
    /// </summary>
    public void Init(Network.Api.InfoGetHomeData.ComingSoon[]? list) => throw new NotImplementedException();
}
