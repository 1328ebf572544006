using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus;

public sealed class Manager
{
    public delegate Step OnStillComp(List<CompStill> stills);

    public InfoGetNoticeLoginBonus.ResponseData? ResponseData { get; private set; }

    public Step Request()
    {
        var call = new InfoGetNoticeLoginBonus { IsDisplayModalIfFailed = true };
        yield return call.Send();
        ResponseData = call.response_data;
    }

    public Step Open(Node parent, int clearQuestKeyCnt, int clearQuestDiaCnt, OnStillComp onStillComp, Action<bool>? onFinish = null) =>
        Open(parent, null, null, null, null, clearQuestKeyCnt, clearQuestDiaCnt, onStillComp, onFinish);

    // TODO: show the sheets.
    public Step Open(
        Node parent, ITemplate<Beginner.ViewController>? beginnerLoginBonusTemplate, ITemplate<Event.Modal>? eventLoginBonusTemplate,
        ITemplate<Monthly.ViewController>? monthlyLoginBonusTemplate, ITemplate<Numbering.ViewController>? numberingLoginBonusTemplate,
        int clearQuestKeyCnt, int clearQuestDiaCnt, OnStillComp onStillComp, Action<bool>? onFinish = null)
    {
        yield break;
    }
}
