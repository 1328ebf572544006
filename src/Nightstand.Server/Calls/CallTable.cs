using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

internal enum Access
{
    /// <summary>Needs a session; its reply is stored for retries.</summary>
    Player,

    /// <summary>Needs a session; its reply holds a secret, so a retry runs it again.</summary>
    Secret,

    /// <summary>Needs a session; it changes nothing and its reply is large, so a retry runs it again.</summary>
    Query,

    /// <summary>Needs no session.</summary>
    Open,
}

/// <summary>What answers a call, and who may make it.</summary>
/// <param name="IsEarly">
/// Needs of the library only its version and links, so that it is answered while the rest is still being read.
/// </param>
internal sealed record Route(Func<Call, object> Handler, Access Access = Access.Player, bool IsEarly = false)
{
    /// <summary>A call whose reply has no members of its own.</summary>
    public static Route Command(Action<Call> handler) => new(call =>
    {
        handler(call);
        return Reply.Empty;
    });
}

/// <summary>Every call that the server answers.</summary>
internal static class CallTable
{
    private static readonly Dictionary<string, Route> Routes = new(StringComparer.Ordinal)
    {
        ["system/getUrl"] = new(SystemCalls.GetUrl, Access.Open, IsEarly: true),
        ["system/getServerStatus"] = new(SystemCalls.GetServerStatus, Access.Open),
        ["system/ngWordCheck"] = new(SystemCalls.CheckName),

        // Acknowledged only: the server keeps no record of the screens that a reader visits.
        ["log/logTransition"] = new(_ => Reply.Empty),

        ["user/connectPf"] = new(LoginCalls.Connect, Access.Open),
        ["user/login"] = new(LoginCalls.Login, Access.Open),
        ["user/create"] = Route.Command(LoginCalls.Create),
        ["user/disconnectPf"] = Route.Command(LoginCalls.Disconnect),
        ["user/createTakeoverCode"] = new(TransferCalls.CreateCode, Access.Secret),
        ["user/getTakeoverCodeOther"] = new(TransferCalls.LookUp),
        ["user/updateTakeoverCode"] = Route.Command(TransferCalls.Bind),
        ["user/inputTakeoverCode"] = new(TransferCalls.TakeOver),
        ["user/authTakeover"] = new(TransferCalls.VerifySignIn),
        ["user/setConfig"] = Route.Command(UserCalls.SetConfig),
        ["user/setDeviceToken"] = Route.Command(UserCalls.SetDeviceToken),
        ["user/endTutorial"] = Route.Command(UserCalls.EndTutorial),
        ["user/share"] = Route.Command(UserCalls.Share),
        ["user/ViewQuest"] = Route.Command(UserCalls.ViewQuests),
        ["user/selectLoginBonus"] = new(CalendarCalls.PickCard),

        ["info/getHomeData"] = new(HomeCalls.GetHomeData, Access.Query),
        ["info/getMetaData"] = new(call => new CatalogueRecord(call.Catalogue, call.Root).Build()),
        ["info/getRecommends"] = new(HomeCalls.GetRecommends),
        ["info/getNoticeQuest"] = new(NoticeCalls.GetNotices),
        ["info/getNoticeLoginBonus"] = new(CalendarCalls.GetCalendars),
        ["info/viewPopup"] = Route.Command(NoticeCalls.ViewPopup),

        ["book/getFirstGenre"] = new(ShelfCalls.GetFirstGenre),
        ["book/selectSeries"] = Route.Command(ShelfCalls.SelectSeries),
        ["book/selectBook"] = Route.Command(ShelfCalls.SelectBook),
        ["book/setBookshelf"] = Route.Command(ShelfCalls.Add),
        ["book/deleteBookshelf"] = Route.Command(ShelfCalls.Remove),
        ["book/openChapter"] = new(ChapterCalls.Open),
        ["book/startChapter"] = new(ChapterCalls.Start),
        ["book/resumeChapter"] = new(ChapterCalls.Resume),
        ["book/breakChapter"] = Route.Command(ChapterCalls.Break),
        ["book/restartChapter"] = Route.Command(ChapterCalls.Restart),
        ["book/restartBook"] = Route.Command(ChapterCalls.RestartBook),
        ["book/endChapter"] = new(ChapterEndCalls.End),
        ["book/adView"] = new(ChapterEndCalls.AnswerAd),
        ["book/choiceChoices"] = Route.Command(StoryCalls.Choose),
        ["book/getEnd"] = Route.Command(StoryCalls.ReachEnding),
        ["book/buyBookParameter"] = new(StoryCalls.BuyParameter),
        ["book/setGameParameter"] = Route.Command(StoryCalls.SetGlobalParameter),
        ["book/getTrophy"] = Route.Command(AlbumCalls.GetTrophy),
        ["book/getStill"] = Route.Command(AlbumCalls.GetStill),
        ["book/viewStill"] = Route.Command(AlbumCalls.ViewStill),
        ["book/buyStill"] = new(AlbumCalls.BuyStill),

        ["shop/getList"] = new(ShopCalls.GetList),
        ["shop/buy"] = new(ShopCalls.Buy),
        ["shop/pointTrade"] = new(ShopCalls.TradePoints),
        ["shop/tapjoyBonus"] = new(OfferWallCalls.RedeemForItems),
        ["offerwall/issueToken"] = new(OfferWallCalls.IssueToken, Access.Secret),
        ["offerwall/redeemToken"] = new(OfferWallCalls.RedeemForPoints),
    };

    public static Route? Find(string path) => Routes.GetValueOrDefault(path);
}
