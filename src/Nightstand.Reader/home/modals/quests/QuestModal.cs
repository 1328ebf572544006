using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

public sealed partial class QuestModal : SingleModal<QuestModal>
{
    public static readonly Template<QuestModal> Template = new("Modal_Quest", _ => throw new NotImplementedException());

    public override string ViewName => "クエスト確認モーダル";

    public List<InfoGetHomeData.Quest> QuestData { private get; set; } = [];

    public bool IsOut { get; private set; }
}
