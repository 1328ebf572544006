/*
 * Copies a quest into the widgets of its row and passes taps and expiry on to whoever made the
 * row.
 */
using Nightstand.Reader.Network;
using Quest = Nightstand.Reader.Network.Api.InfoGetHomeData.Quest;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Ties one row of the quest list to its quest.</summary>
public sealed class QuestItem : BehaviourBase
{
    public static readonly Template<QuestItem> Template = new("Quest", self => self.mQuestItemCtrl = QuestListItem.Create());

    private QuestListItem mQuestItemCtrl = null!;

    public Quest QuestData { get; set; } = new();

    /// <summary>Runs when the quest expires.</summary>
    public Action? OnUpdateEvent { get; set; }

    public Action<Quest>? OnClickEvent { get; set; }

    /// <summary>
    /// QuestData and OnUpdateEvent have to be set first, since both are read here once.
    /// OnClickEvent is looked up only at the tap, so it may be set later.
    /// </summary>
    public void Initialize()
    {
        var (quest, row) = (QuestData, mQuestItemCtrl);
        row.SetMissionExplain(quest.text);
        row.SetProgress(quest.value, quest.max_value);
        if (quest.IsTimeLimited)
            row.SetTimeLeft(quest.Close, OnUpdateEvent);
        else
            row.SetNoneTime();
        row.SetSpecialOfferBatch(quest.badge_type == QuestBadgeType.SpecialOffer);
        row.SetLimitedBatch(quest.badge_type == QuestBadgeType.LimitedTime);
        row.SetNewBatch(quest.badge_type == QuestBadgeType.New);
        // IsDefined leaves the sign off for a number from the server that PopupType does not name,
        // as such a quest would lead nowhere.
        row.SetFingerBatch(quest.popup_type != PopupType.None && Enum.IsDefined(quest.popup_type));
        row.SetRewardInfo(quest, OnClick);
    }

    public void OnClick() => OnClickEvent?.Invoke(QuestData);
}
