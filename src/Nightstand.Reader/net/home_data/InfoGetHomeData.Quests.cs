/*
 * Covers the player's tasks and the photo collection that their rewards can add to. A quest names
 * its still by id, and the player's state of that still is looked up in the cached home data while
 * its description comes from the catalogue. Setting the status of a still that is not in the
 * collection adds it, whereas updating bought stills touches only those already there. None of
 * these methods marks the home data as changed.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    /// <summary>A task with the player's progress and its reward.</summary>
    public sealed class Quest
    {
        public int id;
        public int asc_order;
        public string text = "";
        public string close = "";
        public int max_value;
        public int value;
        public QuestType type;
        public Target[] target = [];
        public ItemCount[] item = [];
        public int still_id;
        public PopupType popup_type;
        public int popup_target_id;
        public string url = "";
        public QuestBadgeType badge_type;
        public int is_view;

        public DateTime Close { get => StrToDateTime(close); set => close = DateTimeToStr(value); }

        /// <summary>
        /// An empty text means no time limit, so Close has a meaning only when this is true.
        /// </summary>
        public bool IsTimeLimited => close != "";

        /// <summary>
        /// Going past the goal counts too, and a max_value of 0 is achieved from the start.
        /// </summary>
        public bool IsAchieved => value >= max_value;

        /// <summary>
        /// Null when no home data is cached or the collection has no such still.
        /// </summary>
        public QuestStill? GetStill() => InGamePollingManager.HomeDataChache?.GetQuestStill(still_id);

        public InfoGetMetaData.Still? GetStillMeta() => Catalogue?.GetStill(still_id);

        /// <summary>A copy that shares no list with this one.</summary>
        internal Quest Copy() => RecordJson.FromJson<Quest>(RecordJson.ToJson(this));
    }

    /// <summary>An item, chapter or book that a quest counts.</summary>
    public sealed class Target
    {
        public int target_id;
    }

    /// <summary>A still of the player's photo collection.</summary>
    public sealed class QuestStill
    {
        public int id;
        public StillType still_type;
        public int asc_order;
        public int still_display_type;
        public int status;
        public int is_view;

        public bool IsGet => status == 1;

        public bool IsView => is_view == 1;

        public bool IsQuest => still_type == StillType.Quest;

        public bool IsBook => still_type == StillType.Book;
    }

    partial class ResponseData
    {
        public bool IsNonViewQuest => quest.Any(entry => entry.is_view == 0);

        /// <summary>
        /// Stills that belong to a book are left out here; Book.IsNotViewStill answers for a book's
        /// own album.
        /// </summary>
        public bool IsExistNotViewQuestStill => quest_still.Any(still => still is { IsGet: true, IsBook: false, IsView: false });

        /// <summary>The quests still to be done, in display order; the cached list is left in that order too.</summary>
        public List<Quest> GetUnAchievedQuestList()
        {
            quest = [.. quest.OrderBy(entry => entry.asc_order)];
            // Read once, so that all quests are judged at the same moment.
            var now = GameTimer.Now;
            // A quest that closes exactly now is already left out, and one without a limit never
            // expires.
            return [.. quest.Where(entry => !entry.IsAchieved && (!entry.IsTimeLimited || entry.Close > now))];
        }

        public void UpdateAllQuestViewFlag()
        {
            foreach (var entry in quest)
                entry.is_view = 1;
        }

        public QuestStill? GetQuestStill(int id) => Array.Find(quest_still, still => still.id == id);

        public QuestStill[] GetGetQuestStillList() => [.. quest_still.Where(still => still.IsGet).OrderBy(still => still.asc_order)];

        /// <summary>
        /// Counts only quest stills, while GetGetQuestStillList gives held stills of all types, so
        /// the two numbers can differ.
        /// </summary>
        public int GetQuestStillCount() => quest_still.Count(still => still.IsQuest && still.IsGet);

        /// <summary>
        /// A still not yet in the collection is created at its front before the status is set,
        /// whatever that status is.
        /// </summary>
        public void SetQuestStillStatus(int stillId, int status, bool refreshMyList)
        {
            (GetQuestStill(stillId) ?? AddQuestStillInFront(stillId)).status = status;
            if (refreshMyList)
                Home.SceneHome.UpdateMyListStill();
        }

        /// <summary>
        /// An empty collection stays empty here, unlike with the single-id overload.
        /// </summary>
        public void SetQuestStillStatus(IReadOnlyCollection<int> stillIds, int status, bool refreshMyList)
        {
            if (quest_still.Length == 0 || stillIds.Count == 0)
                return;
            // The refresh is held back so that it happens once after the loop, not once for each
            // id. Each new still goes in front of the last, so new ids 5 and 6 end up as 6, 5.
            foreach (var id in stillIds)
                SetQuestStillStatus(id, status, refreshMyList: false);
            if (refreshMyList)
                Home.SceneHome.UpdateMyListStill();
        }

        public void UpdateStillStatusAndViewFlag(IEnumerable<StillState> bought)
        {
            foreach (var state in bought)
            {
                foreach (var still in quest_still.Where(still => still.id == state.id))
                    (still.status, still.is_view) = (state.status, state.is_view);
            }
        }

        /// <summary>
        /// Takes the still's types from the catalogue, or default values if it is not there. Its
        /// order is one below the lowest: 3 and 5 give 2, and repeated additions can reach zero or
        /// less. Sorting the others keeps the array ascending behind it.
        /// </summary>
        private QuestStill AddQuestStillInFront(int stillId)
        {
            var meta = Catalogue?.GetStill(stillId);
            var added = new QuestStill
            {
                id = stillId,
                still_type = meta?.still_type ?? default,
                still_display_type = meta?.still_display_type ?? 0,
                asc_order = quest_still.Length == 0 ? 0 : quest_still.Min(still => still.asc_order) - 1,
            };
            quest_still = [added, .. quest_still.OrderBy(still => still.asc_order)];
            return added;
        }
    }
}
