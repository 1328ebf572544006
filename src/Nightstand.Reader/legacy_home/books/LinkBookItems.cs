/*
 * Gives the tiles of the last row their shared behaviour: show a title and a picture, and open a
 * modal on a tap. OtherGenreItem sets the data, calls Initialize to find and connect the widget,
 * and then the subclass's own setup method, which ends in Setup. A tap runs OpenModal, which gets
 * the modal from CreateModal and lets Fill pass it the tile's entry.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Controller;

/// <summary>A tile of the last row that opens a modal of its own: a survey, the official notice or another app.</summary>
public abstract class LinkBookItem : BehaviourBase
{
    private BookController? mBookCtrl;

    public BookController? BookCtrl => mBookCtrl;

    /// <summary>
    /// Stays false until Initialize has found the widget, even if that has already started.
    /// </summary>
    public bool IsReady => mBookCtrl is { Started: true };

    public void Initialize()
    {
        mBookCtrl ??= Node.Get<BookController>();
        if (mBookCtrl is not { } widget)
            return;
        // Registering replaces the earlier action, so a repeated Initialize does not open two
        // modals.
        widget.RegistOnClickEvent(BookClick_Callback);
        widget.Initialize();
    }

    public void BookClick_Callback() => StartStep(OpenModal());

    /// <summary>Only the title and the picture: none of the badges, nor the reading progress, concern such a tile.</summary>
    protected void Setup(string title, string picture)
    {
        if (mBookCtrl is not { } widget)
            return;
        widget.HideAllIcons();
        widget.SetProgressActive(false);
        widget.SetTitleText(title);
        widget.LoadTexture(picture);
    }

    /// <summary>
    /// Fill casts to the concrete modal, so an override here and its Fill must change together.
    /// </summary>
    protected abstract ModalBase CreateModal();

    protected virtual void Fill(ModalBase modal) { }

    protected override void OnDestroy()
    {
        // Also reached by a tile that was never initialized and has no widget.
        mBookCtrl.OrNull()?.UnregistOnClickEvent();
        base.OnDestroy();
    }

    private Step OpenModal()
    {
        var modal = CreateModal();
        // Filled only once ready, and before it comes in, so that it appears with its entry. In
        // runs as a step of its own, and this one ends without waiting for it.
        yield return Wait.Until(modal.IsReady);
        Fill(modal);
        StartStep(modal.In());
    }
}

public sealed class EnquateBookItem : LinkBookItem
{
    public InfoGetHomeData.Enquete? QuestionData { get; set; }

    public void SetupQuestionData()
    {
        if (QuestionData is { } entry)
            Setup(entry.name, entry.thumbnail);
    }

    protected override ModalBase CreateModal() => ModalManager.GetSurveyModal();

    protected override void Fill(ModalBase modal)
    {
        // Without data the modal still opens, but unfilled.
        if (QuestionData is { } entry)
            ((SurveyModal)modal).SetupEnquete(entry);
    }
}

public sealed class NoticeBookItem : LinkBookItem
{
    public const string Picture = "book_thumbnail_notice";

    /// <summary>
    /// Needs no entry, so there is no null check as in the other two kinds.
    /// </summary>
    public void SetupSnsData() => Setup(SceneHome.GetLocalize("BOOKNAME_MYSHELF"), Picture);

    protected override ModalBase CreateModal() => ModalManager.GetOfficialNoticeModal();
}

public sealed class DownloadBookItem : LinkBookItem
{
    public InfoGetHomeData.Other? OtherData { get; set; }

    public void SetupOtherData()
    {
        if (OtherData is { } entry)
            Setup(entry.name, entry.thumbnail);
    }

    protected override ModalBase CreateModal() => ModalManager.GetDownloadApplicationModal();

    /// <summary>
    /// Hands over null as it is when the tile has no entry.
    /// </summary>
    protected override void Fill(ModalBase modal) => ((DownloadApplicationModal)modal).SetupOther(OtherData);
}
