/*
 * Makes the item shortage modal under the given parent, or under the manager's node when that is
 * null.
 */
namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    public static Shop.ShopItemShortage GetItemShortageModal(Node? parent = null) => Create(Shop.ShopItemShortage.Template, parent);
}
