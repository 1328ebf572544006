namespace Nightstand.Reader.Popup;

/// <summary>The window of an after-login popup: a picture, a button that leads somewhere, and a close button.</summary>
public sealed class PopupViewController : Home.Modal.StandardModal
{
    public static readonly Template<PopupViewController> Template = new("Modal_Popup", self => Kit.Modal(
        Kit.Cover(),
        Kit.Group("Window",
            self.imageTexture = Kit.Picture(600, 760, Theme.SheetCorner).At(0, 60),
            self.closeButton = Kit.CloseButton().At(284, 424),
            self.button = Kit.Primary("MODAL_POPUP_BTN", 440).At(0, -400)).Pops()));

    private PictureFrame imageTexture = null!;
    private Common.Modal.Button button = null!;
    private ButtonWidget closeButton = null!;
    private bool loadedTexture;
    private bool isActionChosen;

    public override string ViewName => PopupName;

    public string PopupName { get; set; } = nameof(PopupViewController);

    /// <summary>Runs once the window has gone, if its action button closed it.</summary>
    public Action? ButtonCallback { get; set; }

    /// <summary>The action took the reader to another screen.</summary>
    public bool IsTrasnlation { get; set; }

    public override bool IsReady() => base.IsReady() && loadedTexture;

    public void LoadTexture(string image)
    {
        if (image == "")
            loadedTexture = true;
        else
            GeneralImage.Manager.Load(image, highPriority: true,
                onFinish: picture => (imageTexture.Texture, loadedTexture) = (picture, true));
    }

    public void SetButtonActive(bool active) => button.Node.IsActive = active;

    protected override void OnOpening()
    {
        SetButtonListener(closeButton, () => Leave(closeButton), bOneShot: true);
        SetButtonSE(closeButton, 0);
        button.SetButtonListener(() =>
        {
            isActionChosen = true;
            Leave(button);
        }, bOneShot: true);
    }

    /// <summary>The pressed button goes quiet and grey while the window leaves.</summary>
    private void Leave(ButtonWidget pressed)
    {
        Close();
        SetButtonSE(pressed, -1);
        SetButtonEnabled(pressed, false);
    }

    protected override void OnClosed()
    {
        if (isActionChosen)
            ButtonCallback?.Invoke();
    }
}
