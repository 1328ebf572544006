/*
 * Shows a chapter-end modal that offers to go on or to read the chapter again for keys. OnCreate
 * pushes the view and labels both restart buttons, then Init picks the texts, shows the restart
 * button that fits the cost and wires the listeners. Choices leave through OnClickContinue and
 * OnClickRestart. The modal does not close itself on a choice: Out has to be called to fade it,
 * destroy it and pop the view.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>A plain form of the chapter's gate that knows only keys. The player uses <see cref="EndChapterView"/>.</summary>
public sealed class EndChapter : UIBase
{
    public static readonly Template<EndChapter> Template = new("Modal_EndChapterPlain", self => self.goModal = Kit.Sheet(
        self.labelTitle = Kit.Heading("MODAL_TITLE_0502"),
        self.labelText = Kit.Body(),
        self.buttonContinue = Kit.Primary(width: Theme.SheetInner),
        self.buttonRestartChapter = Kit.Secondary(width: Theme.SheetInner),
        self.buttonRestartChapterKey = EndChapterView.Priced(Kit.Secondary, Icons.Key, out self.labelCost)).EntersWhenShown());

    private Label labelTitle = null!;
    private Label labelText = null!;
    private Label labelCost = null!;
    private Button buttonRestartChapter = null!;
    private Button buttonRestartChapterKey = null!;
    private Button buttonContinue = null!;
    private Node goModal = null!;

    public Action? OnClickRestart { get; set; }
    public Action? OnClickContinue { get; set; }

    public void Init(Main main, int bookId, int chapterId)
    {
        var catalogue = InGamePollingManager.BookMetaChache;
        // A missing catalogue or chapter counts as a cost of 0, which shows the restart button
        // without a price.
        var cost = new ChapterCost(Keys: catalogue?.GetChapter(chapterId)?.GetKeyCostCount() ?? 0);
        var (title, text, onward) = catalogue?.IsLastChapter(bookId, chapterId) == true
            ? ("MODAL_TITLE_0502_2", "MODAL_TEXT_0502_2", "BUT_FINISH_0502")
            : ("MODAL_TITLE_0502", "MODAL_TEXT_0502", "BUT_NEXT_CHAPTER_0502");
        (labelTitle.Text, labelText.Text, labelCost.Text) = (SceneAdv.GetLocalize(title), SceneAdv.GetLocalize(text), $"{cost.Keys}");
        buttonContinue.SetText(SceneAdv.GetLocalize(onward));
        buttonContinue.SetButtonListener(() => OnClickContinue?.Invoke(), bOneShot: true);

        (buttonRestartChapterKey.Node.IsActive, buttonRestartChapter.Node.IsActive) = (cost.Keys > 0, cost.Keys <= 0);
        (cost.Keys > 0 ? buttonRestartChapterKey : buttonRestartChapter).SetButtonListener(() =>
        {
            // Shortage is worked out at each tap, so keys gained meanwhile count. With a cost of 3
            // and 1 key held, the prompt asks for 2. This listener is not one-shot, so the button
            // still works after the prompt closes.
            if (cost.Shortage is var (currency, missing))
                main.OpenShopItemShortage(currency, missing, onFinish: null, isAdv: true, parent: Node);
            else
                OnClickRestart?.Invoke();
        });
    }

    public Step Out()
    {
        // Cleared before the tween, so a late tap cannot report a choice while the modal fades.
        Array.ForEach([buttonRestartChapterKey, buttonRestartChapter, buttonContinue], button => button.SetButtonListener(null));
        yield return PlayTweensAndWait(goModal.GetAll<Tween>(), TweenType.Out);
        Node.Destroy();
        Ad.Event.Manager.PopView();
    }

    protected override void OnCreate()
    {
        // Pushed once at creation and popped in Out, so Init may run again without adding another
        // view.
        Ad.Event.Manager.PushView("章終わりモーダル");
        Array.ForEach([buttonRestartChapter, buttonRestartChapterKey], button => button.SetText(SceneAdv.GetLocalize("BUT_RESTART_0502")));
    }
}
