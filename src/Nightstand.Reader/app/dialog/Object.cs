namespace Nightstand.Reader.Common.Modal;

/// <summary>The common dialog: a title, a text and up to two buttons. A step can yield it to wait until it has closed.</summary>
public sealed partial class Object : UIBase, IWaitable
{
    /// <summary>The sheet stays this far inside the screen's top and bottom, so that its buttons can always be reached.</summary>
    private const float ScreenRoom = 120;

    /// <summary>However tall the rest of the sheet, a long text keeps a few lines in view.</summary>
    private const float LeastTextHeight = 160;

    /// <summary>Where a long text fades out at the ends of its view.</summary>
    private const float SoftEnds = 16;

    private readonly TitleFixer fixer = new();

    private Panel panel = null!;
    private Label? labelTitle;
    private Label labelText = null!;
    private ScrollView textList = null!;
    private Sprite? spriteTitle;
    private Button buttonCheckR = null!;
    private Button buttonCancelL = null!;
    private Button buttonTextR = null!;
    private Button buttonTextL = null!;
    private Button buttonTextCenter = null!;
    private ButtonWidget eventListener = null!;
    private bool isAnswered;

    /// <summary>How many dialogs are alive.</summary>
    public static int ModalCount { get; private set; }

    /// <summary>True until the dialog has finished closing, or has gone with its scene.</summary>
    public bool IsOpen { get; private set; }

    bool IWaitable.IsDone => !IsOpen;

    private Button[] Buttons => [buttonCancelL, buttonCheckR, buttonTextL, buttonTextR, buttonTextCenter];

    public Object SetTitleAndText(string? title, string text)
    {
        SetText(labelTitle, title);
        SetActive(labelTitle, !string.IsNullOrEmpty(title));
        labelText.Text = text;
        fixer.Fix();
        FitText();
        return this;
    }

    /// <param name="isWayBack">The button leaves what the dialog stopped, so the back key presses it too; a plain OK it does not.</param>
    public Object SetOneButton(string text, Action? onClick, bool isWayBack = false)
    {
        buttonTextCenter.SetText(text);
        buttonTextCenter.buttonCollider.AnswersBack = isWayBack;
        return Offer(Bind(buttonTextCenter, onClick, isOk: true));
    }

    public Object SetYesNoSprite(Action? onClickCheck, Action? onClickCancel) =>
        Offer(Bind(buttonCheckR, onClickCheck, isOk: true), Bind(buttonCancelL, onClickCancel, isOk: false));

    public Object SetYesNoText(string textR, Action? onClickR, string textL, Action? onClickL)
    {
        buttonTextR.SetText(textR);
        buttonTextL.SetText(textL);
        Kit.PrintAlike(buttonTextR.labelOn!, buttonTextL.labelOn!);
        return Offer(Bind(buttonTextR, onClickR, isOk: true), Bind(buttonTextL, onClickL, isOk: false));
    }

    public Object SetNoButton() => Offer();

    /// <summary>What a button runs: the first answer is the only one, even while the dialog is still fading.</summary>
    public Action SetCallback(Action? callback) => () =>
    {
        TakeAnswer();
        Sound.Manager.PlayModalSE();
        callback?.Invoke();
    };

    /// <summary>Shows a text with pictures in its lines, once they have all arrived.</summary>
    public Step LoadTextIcon(string text)
    {
        labelText.Text = text;
        FitText();
        var images = labelText.Node.GetOrAdd<Adv.Message.GeneralImageManager>();
        images.SetImagePos();
        yield return images.CreateGeneralImages(false, false);
        images.SetActiveAllObjects(true);
    }

    public void EnableScreenCoverClose(Action? callback = null) => SetButtonListener(eventListener, () =>
    {
        TakeAnswer();
        StartStep(Close(callback));
        Sound.Manager.PlayTapSE();
    });

    public Step Close(Action? callback = null)
    {
        TakeAnswer();
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        callback?.Invoke();
        OnFinished();
    }

    public void OnFinished()
    {
        IsOpen = false;
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        IsOpen = true;
        panel.Depth += ModalCount++;
        fixer.Init(labelTitle, spriteTitle, padding: 0);
        SetCollidersEnabled(false);
    }

    protected override Step OnStartStep()
    {
        Sound.Manager.PlayModalSE();
        if (!isAnswered)
            yield return PlayTweensAndWait(AllTweens, TweenType.In);
        SetCollidersEnabled(!isAnswered);
    }

    protected override void OnDestroy()
    {
        IsOpen = false;
        ModalCount--;
        base.OnDestroy();
    }

    private Button Bind(Button button, Action? onClick, bool isOk)
    {
        button.SetButtonListener(SetCallback(onClick), bOneShot: true);
        button.SetPlayTweenFinished(OnFinished);
        if (isOk)
            button.SetButtonSE(Sound.Manager.DecideSE);
        return button;
    }

    private Object Offer(params Button[] offered)
    {
        foreach (var button in Buttons)
            button.Node.IsActive = offered.Contains(button);
        return this;
    }

    private void TakeAnswer()
    {
        isAnswered = true;
        SetCollidersEnabled(false);
        eventListener.Clicked.Clear();
    }

    /// <summary>The text takes the room it needs, up to what leaves the whole sheet on screen; beyond that it scrolls.</summary>
    private void FitText()
    {
        var whole = labelText.Height;
        ShowTextIn(whole, scrolls: false);
        var sheet = textList.Node.Parent!.Parent!.Get<Stack>()!;
        sheet.Arrange();
        var over = sheet.Node.Get<Widget>()!.Height - (Screen.Height - 2 * ScreenRoom);
        if (over > 0 && whole > LeastTextHeight)
            ShowTextIn(Math.Max(LeastTextHeight, whole - over), scrolls: true);
        sheet.Arrange();
        textList.ResetPosition();
    }

    private void ShowTextIn(float height, bool scrolls)
    {
        var soft = new Vector2(0, scrolls ? SoftEnds : 0);
        (textList.Padding, textList.Panel.ClipSoftness) = (soft, soft);
        textList.Panel.Clip = Rect.Centered(default, new Vector2(Theme.SheetInner, height));
        textList.Node.Parent!.Get<Widget>()!.Height = height;
        textList.Bar!.Node.Get<Widget>()!.Height = height;
        textList.Bar.Refresh();
        textList.UpdateScrollBar();
    }

    private void SetCollidersEnabled(bool enabled) => Array.ForEach(Buttons, button => button.SetColliderEnabled(enabled));
}
