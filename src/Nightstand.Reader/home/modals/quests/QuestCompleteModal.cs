using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

public sealed partial class QuestCompleteModal : StandardModal
{
    public static readonly Template<QuestCompleteModal> Template = new("Modal_QuestComplete", _ => throw new NotImplementedException());

    public override string ViewName => "クエスト報酬獲得モーダル";

    public bool Initialized { get; private set; }

    public Action? OnClickOkButton { private get; set; }

    public void Initialize(InfoGetNoticeQuest.ClearQuest quest) => throw new NotImplementedException();

    public void Initialize(StillState still, List<int>? pieceIds) => throw new NotImplementedException();

    public void Initialize(int stillId, List<int>? pieceIds) => throw new NotImplementedException();

    public void Initialize(InfoGetNoticeQuest.RecommendBookItem item) => throw new NotImplementedException();
}
