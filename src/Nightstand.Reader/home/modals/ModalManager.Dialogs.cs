/*
 * Builds the reader's fixed question and notice dialogs. Each method looks up its texts by key,
 * some fill in a chapter number, and the dialog made by Dialogs is returned to the caller. What a
 * button leads to rests on the callbacks passed in.
 */
using static Nightstand.Reader.LocalizeManager;
using Dialog = Nightstand.Reader.Common.Modal.Object;

namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    /// <summary>
    /// Picks the spin-off texts when previous_type equals it; other values get the plain ones.
    /// </summary>
    private const int SpinOffType = 2;

    /// <summary>Warns that an earlier book is unread: the "ok" callback leads to it, the "cancel" one reads on.</summary>
    public static Dialog OpenPrevBookModal(string book_name, int chap_order, int previous_type, Action? onClick_ok, Action? onClick_cancel)
    {
        var (title, text) = previous_type == SpinOffType
            ? ("MODAL_TITLE_0312_SPINOFF", "MODAL_MSG_0312_SPINOFF")
            : ("MODAL_TITLE_0312", "MODAL_MSG_0312");
        // The first button takes onClick_cancel and the second onClick_ok, the reverse of
        // OpenRestartCheckModal. Swapping them to match would send the reader to the wrong book.
        return Dialogs.OpenYesNoText(
            GetUi(title), GetUi(text) + "\n\n", GetUi("BUT_YES_0312"), onClick_cancel, GetUi("BUT_CHAPTER_LAST"), onClick_ok);
    }

    public static Dialog OpenAdCheckModal(Action? onClick_ok) =>
        Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0315"), GetUi("MODAL_MSG_0315"), GetUi("OK"), onClick_ok);

    public static Dialog OpenReloadRestartCheckModal(int chap_no, Action? onClick_ok) =>
        Dialogs.OpenOneButton(
            GetUi("MODAL_TITLE_0303"), GetUi("MODAL_MSG_0303"), string.Format(GetUi("BUT_RESTART_CHAPTER_2"), chap_no), onClick_ok);

    public static Dialog OpenRestartCheckModal(int book_id, Action? onClick_cancel, Action? onClick_ok)
    {
        // Falls back to chapter 1 while no home data is cached.
        var firstChapter = Network.InGamePollingManager.HomeDataChache?.GetFirstChapterNo(book_id) ?? 1;
        return Dialogs.OpenYesNoText(
            GetUi("MODAL_TITLE_0304"), string.Format(GetUi("MODAL_MSG_0304"), firstChapter),
            GetUi("OK"), onClick_ok, GetUi("CANCEL"), onClick_cancel);
    }

    public static Dialog OpenRestartNotifyModal(Action? onClick_ok) =>
        Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0305"), GetUi("MODAL_MSG_0305"), GetUi("OK"), onClick_ok);

    public static Dialog OpenNonQuestModal() => Dialogs.OpenOneButton(null, GetUi("MODAL_MSG_0602_NONQUEST"), GetUi("OK"));
}
