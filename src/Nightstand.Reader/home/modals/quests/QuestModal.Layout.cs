/*
 * Builds the sheet with its header, scrolling list and empty notice; each grid cell is a row's
 * height plus a gap of 16, so 204 in all.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

partial class QuestModal
{
    private const float ListHeight = 920;

    public static readonly Template<QuestModal> Template = new("Modal_Quest", self => Kit.Sheet(out self.mFadeButton,
        Kit.SheetHeader(new TitleFixer().Plated(Kit.Heading("QUEST_MODAL_TITLE")), self.closeButton = Kit.CloseButton()),
        Kit.SheetList(out self.mScrollView, ListHeight, self.mScrollViewGrid = Kit.Grid(Theme.SheetInner, QuestListItem.Height + 16))
            .With(self.noQuestLbl = Kit.EmptyState(Icons.Flag, "QUEST_MODAL_NONE"))));
}
