/*
 * Shows one still as a tile that can be pressed. Both Init overloads wrap their record in a
 * StillCommon snapshot, and InitCommon sets every part from it, so a tile can be initialised again
 * when its still changes. A tap hands that snapshot and the view type to the callback.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Album;

/// <summary>The tile of one still with its badges, or an empty slot.</summary>
public sealed partial class StillButton : UIBase
{
    private ButtonWidget stillBtn = null!;
    private PictureFrame stillTex = null!;
    private Widget stillWidget = null!;
    private Node batchLockObj = null!;
    private Node batchNonGet = null!;
    private ClipPlayer noticeAnim = null!;
    private Label copyrightLbl = null!;
    private Node blank = null!;
    private OnClick? onClick;

    /// <param name="still">Null for an empty slot.</param>
    public delegate void OnClick(StillCommon? still, ViewType viewType);

    public StillCommon? StillInfoData { get; private set; }

    public ViewType viewType { get; private set; }

    public void Init(InfoGetHomeData.Still? still, ViewType stillViewType, OnClick? onClick) =>
        InitCommon(still is null ? null : new StillCommon(still), stillViewType, onClick);

    /// <summary>
    /// A quest's still carries its own display type, unlike a book's, whose caller must pass one;
    /// an empty slot counts as Vertical.
    /// </summary>
    public void Init(InfoGetHomeData.QuestStill? still, OnClick? onClick) =>
        InitCommon(still is null ? null : new StillCommon(still), (ViewType?)still?.still_display_type ?? ViewType.Vertical, onClick);

    public void InitCommon(StillCommon? still, ViewType stillViewType, OnClick? onClick)
    {
        (StillInfoData, viewType, this.onClick) = (still, stillViewType, onClick);
        blank.IsActive = still is null;

        // An empty slot is only a place holder, and must not look as if it could be opened.
        stillBtn.Node.Get<TouchArea>()!.Enabled = still is not null;
        stillTex.Node.IsActive = still is not null;
        // These patterns fail on null, so an empty slot gets no badge. The lock also needs a
        // catalogue entry that says so.
        batchNonGet.IsActive = still is { IsGet: false };
        batchLockObj.IsActive = still is { IsGet: false, Meta.IsLock: true };
        SetNoticeBatch(still is { IsNew: true });
        SetText(copyrightLbl, still?.Copyright);
        // FitPicture reads viewType, so the fields have to be set before the load starts.
        stillTex.Load(still?.TileImage, onFinish: FitPicture);
    }

    public void Clean() => stillTex.Load(null);

    public void SetNoticeBatch(bool active)
    {
        noticeAnim.Node.IsActive = active;
        if (active)
            noticeAnim.Play();
        else
            noticeAnim.Stop();
    }

    public void OnClick_ShowBtn()
    {
        onClick?.Invoke(StillInfoData, viewType);
        // The badge goes at the tap, without waiting for the server to hear of the view.
        SetNoticeBatch(false);
    }

    protected override void OnStart() => SetButtonListener(stillBtn, OnClick_ShowBtn);

    private void FitPicture()
    {
        // The view type is cast from a plain number, so it may be neither 1 nor 2; the picture
        // then keeps the size it had.
        if (stillTex.Texture is { } picture && Enum.IsDefined(viewType))
            stillTex.Size = StillFit.Within(stillWidget.Size, picture.Size, viewType);
    }
}
