using Nightstand.Reader.Home.Modal;

namespace Nightstand.Reader.Developer;

/// <summary>Every home modal from a grid of buttons, and a common dialog with a title and text typed by hand.</summary>
public sealed class Test_Modal : BehaviourBase
{
    private const float Side = 100;
    private const float LabelSize = 19;

    public static readonly Template<Test_Modal> Template = TestScene.Of<Test_Modal>("Test_Modal");

    public bool _started;
    public string labelTitle = "";
    public string labelText = "";
    public Common.Modal.Object? commonModal;

    // The sample library numbers its books from 101, so where it has no book 1 its first book stands in.
    private const int QuestStartBook = 1;

    private (string Text, float X, float Y, Action Open)[] Buttons => [
        ("QuestStart", 10, 10, () => StartStep(OpeningChapterStart())),
        ("Restart", 10, 120, () => Show(ModalManager.GetRestartModal())),
        ("RestartConfirm", 10, 230, () => ModalManager.OpenRestartCheckModal(99999, null, null)),
        ("ReloadRestartConfirm", 10, 340, () => ModalManager.OpenReloadRestartCheckModal(999, null)),
        ("RestertNotify", 10, 560, () => ModalManager.OpenRestartNotifyModal(null)),
        ("BeforeBookWarning", 120, 10, () => ModalManager.OpenPrevBookModal("Book_Test", 99, 1, null, null)),
        ("AdCofirm", 120, 120, () => ModalManager.OpenAdCheckModal(null)),
        ("Trophy", 120, 230, () =>
        {
            var trophy = ModalManager.GetTrophyModal();
            (trophy.BookId, trophy.ChapterOrder) = (1, 1);
            Show(trophy);
        }),
        ("OfficialNotice", 120, 340, () => Show(ModalManager.GetOfficialNoticeModal())),
        ("Survey", 120, 450, () =>
        {
            var survey = ModalManager.GetSurveyModal();
            survey.SetupEnquete(new());
            Show(survey);
        }),
        ("Download", 120, 560, () =>
        {
            var download = ModalManager.GetDownloadApplicationModal();
            download.SetupOther(null);
            Show(download);
        }),
        ("Quest", 230, 10, () => Show(ModalManager.GetQuestModal())),
        ("MissionComplete", 230, 120, () => Show(ModalManager.GetQuestCompleteModal())),
        ("DataTransfer", 230, 230, () => Show(ModalManager.GetDataTransferModal())),
        ("PasswordIssue", 230, 340, () => Show(ModalManager.GetPasswordIssueModal())),
        ("PasswordDisplay", 230, 450, () => Show(ModalManager.GetPasswordDisplayModal())),
        ("Item Check", 230, 560, () => Show(ModalManager.GetItemCheckModal())),
        ("Get Free", 340, 10, () => Show(Instantiate(Common.Modal.GetFreeItemModal.Template, Node))),
        ("NewUserConsent", 500, 320, () => StartStep(OpeningConsent())),
        ("TermsOfUse", 340, 120, () => StartStep(OpeningTerms())),
        ("SaleBuy", 340, 230, () =>
        {
            var sale = ModalManager.GetSaleBuyModal();
            sale.Init("", null);
            Show(sale);
        }),
        ("SaleShop", 340, 340, () =>
        {
            var sale = ModalManager.GetSaleShopModal();
            sale.Init("", null);
            Show(sale);
        }),
    ];

    protected override Step OnStartStep()
    {
        LocalizeManager.Load(LocalizeManager.UiTable, () => _started = true);
        yield return Wait.Until(() => _started);
        ToolPage.On(this, DrawControls);
    }

    // The controls are drawn above every modal, so they step aside while one opened here is up.
    private ModalBase? shown;

    private void Show(ModalBase modal)
    {
        shown = modal;
        StartStep(modal.In());
    }

    /// <summary>The chapter-start modal fills its rows when it starts, so it is set up only once it is ready.</summary>
    private Step OpeningChapterStart()
    {
        var start = ModalManager.GetChapterStartModal();
        shown = start;
        yield return Wait.Until(start.IsReady);
        start.SetupFromBookId(BookOrFirst(QuestStartBook));
        yield return start.In();
    }

    // The two terms modals are given their texts by whoever opens them, as start-up and the settings do: the server's terms of use.
    private Step OpeningConsent()
    {
        var consent = ModalManager.GetNewUserConsentModal();
        shown = consent;
        var terms = "";
        yield return TermsOfUse(text => terms = text);
        consent.InitText(LocalizeManager.GetUi("MODAL_TITLE_0105"), terms, LocalizeManager.GetUi("MODAL_MSG_0105"),
            LocalizeManager.GetUi("BUT_NEXT_0105"));
        yield return consent.In();
    }

    private Step OpeningTerms()
    {
        var modal = ModalManager.GetTermsOfUseModal();
        shown = modal;
        var terms = "";
        yield return TermsOfUse(text => terms = text);
        modal.SetTitleText(LocalizeManager.GetUi("BUT_TERMS"));
        modal.SetStatementLabel(terms);
        yield return modal.In();
    }

    private static Step TermsOfUse(Action<string> onText) =>
        Network.WebTextHandler.Get(UrlConfigs.GetServerUrl(Network.ServerUrlType.AndroidTermOfUse), onText);

    private static int BookOrFirst(int book) => Network.InGamePollingManager.HomeDataChache is { } home && !home.IsExistBook(book)
        ? home.book_list.Books.FirstOrDefault()?.id ?? book
        : book;

    private void DrawControls(Gui gui)
    {
        if (!_started || commonModal != null || shown.OrNull() != null)
            return;
        // The buttons are small for their names, which take two or three lines at a size that can be read.
        (gui.FontSize, gui.WrapsLabels) = (LabelSize, true);
        foreach (var (text, x, y, open) in Buttons)
        {
            if (gui.Button(new PixelRect(x, y, Side, Side), text))
                open();
        }
        labelTitle = gui.TextField(new PixelRect(10, 670, 500, 20), labelTitle);
        labelText = gui.TextField(new PixelRect(10, 700, 500, 20), labelText);
        if (gui.Button(new PixelRect(10, 720, 100, 50), "Common Modal"))
        {
            commonModal = Common.Modal.Manager.OpenOneButton(
                labelTitle.Replace(@"\n", "\n"), labelText.Replace(@"\n", "\n"), "ok", () => commonModal = null);
        }
    }
}
