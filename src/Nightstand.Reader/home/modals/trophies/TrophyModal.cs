/*
 * Lists a book's trophies by chapter and shows a tapped one large. BookId and ChapterOrder must be
 * set before the modal opens, since OnOpening reads them to build the sections and scroll to one.
 * Each section creates its items, and a tapped item calls ChangeTrophyInfomation. States come from
 * the cached home data and texts from the book metadata; without home data the list stays empty.
 */
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Shows a book's trophies chapter by chapter, and the tapped one large with what it is given for.</summary>
public sealed partial class TrophyModal : SingleModal<TrophyModal>
{
    private readonly List<TrophyChapterNumber> mChapterList = [];
    private readonly TitleFixer fixer = new();

    private Label mTitleLbl = null!;
    private Label mFirstMessageLbl = null!;
    private ScrollView mScrollView = null!;
    private Table mTable = null!;
    private ButtonWidget mFadeButton = null!;
    private Button closeButton = null!;
    private TrophyButton largeTrophy = null!;
    private Label mConditionLbl = null!;
    private Label mMessageAreaLbl = null!;

    public override string ViewName => "トロフィー確認モーダル";

    public int BookId { get; set; }

    /// <summary>The chapter to scroll to.</summary>
    public int ChapterOrder { get; set; }

    public Action? OnExitEvent { get; set; }

    /// <summary>
    /// The first call swaps the opening message for the large trophy; later calls only replace its
    /// content.
    /// </summary>
    public void ChangeTrophyInfomation(bool isAchieved, string title, string message, string imagePath)
    {
        SetActive(mFirstMessageLbl, false);
        SetActive(largeTrophy, true);
        largeTrophy.LoadTrophyIcon(imagePath, isAchieved);
        mConditionLbl.Text = title;
        // The message appears only for a won trophy; for the others the title alone is shown.
        mMessageAreaLbl.Text = isAchieved ? message : "";
    }

    protected override void OnOpening()
    {
        CloseOn(mFadeButton, closeButton);
        mFirstMessageLbl.Text = Messages.GetServerMessage(ServerMessageType.TrophyDefault);
        SetText(mTitleLbl, InGamePollingManager.BookMetaChache?.GetBook(BookId)?.name);
        fixer.Fix();
        foreach (var (order, trophies) in InGamePollingManager.HomeDataChache?.GetTrophyDictionaryFromChapter(BookId) ?? [])
            AddSection(order, trophies);
        // The sections must be in place before the scroll, which is limited by the bounds of the
        // list.
        mTable.Reposition();
        MoveTargetTrophyPosition();
    }

    protected override void OnClosed() => OnExitEvent?.Invoke();

    /// <summary>Leaves out a trophy that the home data lacks, and a chapter that then has none.</summary>
    private void AddSection(int order, InfoGetMetaData.Trophy[] trophies)
    {
        var book = InGamePollingManager.HomeDataChache?.GetBook(BookId);
        var known = trophies.Where(trophy => book?.GetTrophy(trophy.id) is not null).ToArray();
        if (known.Length == 0)
            return;
        var section = Instantiate(TrophyChapterNumber.Template, mTable);
        // The book cannot be null here: without one, the filter above lets no trophy through and
        // the method has already returned.
        section.Initialize(known.Select(trophy => (book!.GetTrophy(trophy.id)!, trophy)));
        section.SetChapterNo(order);
        mChapterList.Add(section);
    }

    private void MoveTargetTrophyPosition()
    {
        mScrollView.ResetPosition();
        // For ChapterOrder 3 the heights of the first two sections are summed, so a list with
        // fewer than two stays at the top. An order of 0 or 1 sums nothing and stays there too.
        if (mChapterList.Count < ChapterOrder - 1)
            return;
        mScrollView.MoveBy(new Vector2(0, mChapterList.Take(ChapterOrder - 1).Sum(section => section.GetTableHeight())));
        // Pulls the list back when the offset goes past its end, as it can when the last sections
        // are short.
        mScrollView.RestrictWithinBounds(instant: true);
    }
}
