/*
 * Builds the widgets of the reward modal and assigns them to the fields that the rest of the class
 * fills in and animates.
 */
namespace Nightstand.Reader.Home.Modal;

partial class QuestCompleteModal
{
    /// <summary>
    /// The badge, the small icon and the count share numberLine, so hiding that one row removes all
    /// three when there is no reward to count.
    /// </summary>
    public static readonly Template<QuestCompleteModal> Template = new("Modal_QuestComplete", self => self.Page(
        self.mTitleLbl = Kit.Heading(),
        self.mTextLbl = Kit.Body(),
        self.getAnimation = Kit.Showcase(Kit.Area(0, 0,
            // The flying copies set off from behind the large icon.
            self.flyIn = Kit.Group("FlyIn", Kit.RewardSprite(24)).Add<GetItemIconAnimation>(),
            self.getItemIconSprite = Kit.RewardSprite(160)).Set(area => area.Depth = Stacking.Reward.IconArea)),
        self.numberLine = Kit.Row(12,
            self.mFreeLabel = Kit.Badge("QUEST_COMPLETE_REWARD_FREE", Theme.Gem),
            self.mGiveNumberIconSprite = Kit.RewardSprite(48),
            Kit.Row(4, Kit.Title("QUEST_COMPLETE_REWARD_PLUS"), self.mGiveNumberLbl = Kit.Title())),
        Kit.ButtonRow(self.mOkButton = Kit.Primary("OK", Theme.SheetInner))));
}
