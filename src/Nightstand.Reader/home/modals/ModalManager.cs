namespace Nightstand.Reader.Home.Modal;

/// <summary>Makes the home's modals. The caller fills in the copy that it gets and runs its <see cref="ModalBase.In"/>.</summary>
public sealed partial class ModalManager : BehaviourSingleton<ModalManager>
{
    public static NewUserConsentModal GetNewUserConsentModal() => Create(NewUserConsentModal.Template);

    public static Help.TermsOfUseModal GetTermsOfUseModal() => Create(Help.TermsOfUseModal.Template);

    public static Popup.PopupViewController GetPopupView() => Create(Popup.PopupViewController.Template);

    public static Template<Common.Modal.ModalWebView> GetWebviewModalTemplate() => Common.Modal.ModalWebView.Template;

    /// <summary>The manager outlives a scene, but the modals made for that scene must not.</summary>
    public static void DestroyModals()
    {
        if (IsExistInstance)
            Instance.Node.DestroyChildren();
    }

    private static T Create<T>(ITemplate<T> template, Node? parent = null) where T : Component =>
        Instantiate(template, parent.OrNull() ?? Instance.Node);
}
