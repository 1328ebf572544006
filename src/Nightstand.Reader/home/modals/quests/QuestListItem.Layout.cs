/*
 * Lays out one row of the quest list. Create makes the component, assigns its widgets while
 * building the tile, and attaches it to the button's node, so the row and its touch target are
 * one.
 */
namespace Nightstand.Reader.Home.Modal;

partial class QuestListItem
{
    public const float Height = 188;

    /// <summary>
    /// Positions count from the middle of the tile, so this is 72 in from its left edge; TextLeft
    /// is then 144 in.
    /// </summary>
    private const float RewardX = 72 - Theme.SheetInner / 2;
    private const float TextLeft = RewardX + 72;
    private const float TextRight = Theme.SheetInner / 2 - Theme.Margin;

    public static QuestListItem Create()
    {
        var self = new QuestListItem();
        // The gauge is 280 wide and placed by its middle, hence TextLeft + 140 to start level with
        // the texts. The 32 taken off the text's width keeps it clear of the finger icon.
        self.button = Kit.Pressable("Quest", Kit.Tile(Theme.SheetInner, Height,
            self.rewardTexture = Kit.ItemPicture(96).At(RewardX, 14),
            self.rewardNumberLbl = Kit.Strong(width: 120).Lines(1, shrink: true).At(RewardX, -56),
            self.textLbl = Kit.Strong(width: TextRight - TextLeft - 32).Lines(2, shrink: true).AlignLeft().At(TextLeft, 42),
            self.batchFingerObj = Kit.Icon(Icons.Right, 32).Tint(Theme.Lamp).At(TextRight - 8, 42),
            self.progressGauge = Kit.Progress(280).At(TextLeft + 140, -18),
            self.progressLbl = Kit.Caption().Tint(Theme.Paper).AlignRight().At(TextRight, -18),
            self.timeLeftLbl = Kit.Caption().AlignLeft().At(TextLeft, -58),
            self.batchSpecialOfferObj = Corner("QUEST_ITEM_BATCH_SPECIALOFFER", Theme.Lamp),
            self.batchLimitedObj = Corner("QUEST_ITEM_BATCH_LIMITEDTIME", Theme.Rose),
            self.batchNewObj = Corner("QUEST_ITEM_BATCH_NEW", Theme.Gem)));
        return self.button.Node.Add(self);
    }

    /// <summary>
    /// Every chip is pinned to the same corner, so they would overlap if more than one were shown.
    /// QuestItem compares a single badge_type, which keeps that from happening.
    /// </summary>
    private static Chip Corner(string key, Color color) =>
        Kit.Badge(key, color).Pin(Pivot.BottomRight, new Vector2(Theme.SheetInner, Height), 16, 16);
}
