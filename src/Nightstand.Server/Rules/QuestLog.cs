using Nightstand.Formats.Library;
using Nightstand.Server.Players;

namespace Nightstand.Server.Rules;

/// <summary>Counts what a player does towards the quests that are running.</summary>
internal sealed class QuestLog(Player player, Catalogue catalogue, GameClock clock)
{
    /// <summary>The running quests that have not reached their goal.</summary>
    public IEnumerable<(Quest Quest, QuestState State, Round Round)> Open()
    {
        foreach (var quest in catalogue.Library.Quests)
        {
            if (clock.RoundOf(quest.Period) is not { } round)
                continue;
            if (!player.Quests.TryGetValue(quest.Id, out var state) || state.Round != round.Id)
                player.Quests[quest.Id] = state = new QuestState { Round = round.Id };
            if (state.Value < quest.Goal)
                yield return (quest, state, round);
        }
    }

    /// <summary>Without a target, every quest of the type counts.</summary>
    public void Count(QuestType type, int? target = null, int amount = 1)
    {
        foreach (var (quest, state, _) in Open())
        {
            if (quest.Type != type || (target is { } id && quest.Targets.Count > 0 && !quest.Targets.Contains(id)))
                continue;
            state.Value += Math.Min(amount, quest.Goal - state.Value);
            if (state.Value == quest.Goal)
                player.Notices.Quests.Add(quest.Id);
        }
    }

    /// <summary>Counts today once, whether the player logged in or left the app open overnight.</summary>
    public void CountVisit()
    {
        if (player.Visits > 0 && player.LastVisitDay >= clock.Today)
            return;
        player.Notices.CameBackNextDay = player.Visits == 1 && clock.Today == player.LastVisitDay + 1;
        player.Visits++;
        player.LastVisitDay = clock.Today;
        Count(QuestType.Login);
    }
}
