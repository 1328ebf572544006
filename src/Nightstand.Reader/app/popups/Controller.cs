using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Popup;

/// <summary>Shows the pictures that the server wants seen after login, one after another.</summary>
public sealed class Controller
{
    /// <summary>The last run ended because the reader followed a popup to another screen.</summary>
    public bool IsTranslation { get; set; }

    public Step PopupProcess()
    {
        IsTranslation = false;
        foreach (var popup in (SceneHome.loginPopupCacheParam.Popups ?? []).OrderBy(popup => popup.asc_order))
        {
            // A window without a kind would never get its picture, and so never finish opening.
            if (KindOf(popup.type) is not { } kind)
                continue;
            var view = Home.Modal.ModalManager.GetPopupView();
            view.Node.Add(kind).Init(view, popup);
            yield return view.In();
            new InfoViewPopup { post_data = { popup_id = popup.id } }.Send();
            yield return Wait.While(() => view.IsOpen);

            IsTranslation = view.IsTrasnlation;
            if (IsTranslation)
                break;
        }
        SceneHome.loginPopupCacheParam.Clear();
    }

    private static PopupKind? KindOf(PopupType type) => type switch
    {
        PopupType.Series => new PopupSeries(),
        PopupType.Shop => new PopupShop(),
        PopupType.Url => new PopupURL(),
        PopupType.Setting => new PopupSetting(),
        PopupType.None => new PopupNotice(),
        PopupType.Book => new PopupBook(),
        _ => null,
    };
}
