using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus;

/// <summary>Reads a calendar's day as a reward, and finds the reward's pictures.</summary>
internal static class DayRewards
{
    /// <summary>The day's first item; its still counts only when it has no item at all.</summary>
    public static Reward GetReward(this InfoGetNoticeLoginBonus.Days day) => Reward.OfFirst(day.item) ?? Reward.OfStill(day.still_id);

    /// <summary>As <see cref="GetReward"/>, but the still also stands in for an item that has no picture.</summary>
    public static Reward GetPicturedReward(this InfoGetNoticeLoginBonus.Days day) =>
        day.GetReward() is { Kind: not RewardKind.None } reward ? reward : Reward.OfStill(day.still_id);

    public static void ShowOn(this Reward reward, TextureWidget texture) => Load(texture, reward.Pick(
        "loginbonus_item_paths", "loginbonus_item_diamond", "loginbonus_item_piece", "loginbonus_item_stillsingle"));

    public static void ShowOnCard(this Reward reward, TextureWidget texture) => Load(texture, reward.Pick(
        "loginbonus_Monthly_item_paths.png", "loginbonus_Monthly_item_diamond.png",
        "loginbonus_Monthly_item_piece.png", "loginbonus_Monthly_item_stillsingle.png"));

    private static void Load(TextureWidget texture, string path)
    {
        if (path != "")
            GeneralImage.Manager.Load(path, texture, highPriority: true);
    }
}
