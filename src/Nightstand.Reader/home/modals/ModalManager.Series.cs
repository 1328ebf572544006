/*
 * Makes the restart, series introduction and character profile modals, each through Create without
 * a parent, so they land under the manager's node, where DestroyModals removes them.
 */
using Nightstand.Reader.Home_Anime.CharacterSelect;

namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    public static RestartModal GetRestartModal() => Create(RestartModal.Template);

    public static SerieseIntroductionModal GetSeriesIntroductionModal() => Create(SerieseIntroductionModal.Template);

    public static CharacterProfileModal GetCharaProfileModal() => Create(CharacterProfileModal.Template);
}
