/*
 * Creates the album's modals from their templates; only the purchase modal takes a parent, which
 * its caller chooses.
 */
using Nightstand.Reader.Home.Album;

namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    public static StillNotGetModal GetNotGetStillModal() => Create(StillNotGetModal.Template);

    public static StillNotGetBuyModal GetNotGetStillBuyModal(Node? parent) => Create(StillNotGetBuyModal.Template, parent);

    public static StillGetModal GetStillGetModal() => Create(StillGetModal.Template);
}
