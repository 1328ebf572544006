using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

partial class QuestCompleteModal
{
    public static readonly Template<QuestCompleteModal> Template = new("Modal_QuestComplete", self =>
    {
        // The flying copies set off from behind the large icon.
        self.flyIn = Kit.Group("FlyIn", Kit.RewardSprite(24)).Add<GetItemIconAnimation>();
        var icon = Kit.Area(0, 0, self.flyIn, self.getItemIconSprite = Kit.RewardSprite(160));
        var root = Kit.Modal(
            self.coverEventListener = Kit.Cover(),
            Kit.SheetBox(
                self.mTitleLbl = Kit.Heading(),
                self.mTextLbl = Kit.Body(),
                self.getAnimation = Kit.Showcase(icon),
                self.numberLine = Kit.Row(12,
                    self.mFreeLabel = Kit.Badge("QUEST_COMPLETE_REWARD_FREE", Theme.Gem),
                    self.mGiveNumberIconSprite = Kit.RewardSprite(48),
                    Kit.Row(4, Kit.Title("QUEST_COMPLETE_REWARD_PLUS"), self.mGiveNumberLbl = Kit.Title())),
                Kit.ButtonRow(self.mOkButton = Kit.Primary("OK", Theme.SheetInner))).LetsTapsThrough());
        root.Get<ModalBlur>()!.bHeaderFront = true;
        return root;
    });
}
