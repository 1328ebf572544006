using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>A player's settings, and small things that they have done.</summary>
internal static class UserCalls
{
    public static void SetConfig(Call call) => ApplyConfig(call.Request, call.Player);

    public static void ApplyConfig(Request request, Player player)
    {
        foreach (var entry in request.List("user_config"))
        {
            // Whether the device had an account before this one is settled when the account is made.
            if (entry.Enum<ConfigId>("id") is not ConfigId.ExistingUser and var id)
                player.Config[id] = entry.Int("value");
        }
    }

    /// <summary>This server sends no pushes, so it has no use for the token itself.</summary>
    public static void SetDeviceToken(Call call) => call.Player.PushTokenDigest = Secrets.Digest(call.Request.Text("device_token"));

    public static void EndTutorial(Call call) => call.Player.TutorialsDone.Add(call.Request.Enum<TutorialType>("tutorial_type"));

    public static void Share(Call call) => call.Quests.Count(QuestType.Friend);

    public static void ViewQuests(Call call)
    {
        foreach (var (_, state, _) in call.Quests.Open())
            state.Viewed = true;
    }
}
