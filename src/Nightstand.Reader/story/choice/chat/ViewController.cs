namespace Nightstand.Reader.Adv.Sns;

/// <summary>A chat room inside the story: a column of posts that arrive at the pace of the reader's taps.</summary>
public sealed partial class ViewController : UIBase
{
    private const int ToStoryGroup = 10;
    private const int ToChatGroup = 20;
    private const float ScrollStrength = 14;

    private readonly List<Item> items = [];

    private ScrollView scrollView = null!;
    private TouchListener[] eventListeners = [];
    private ImageViewController imgView = null!;
    private Node transItemRoot = null!;
    private Node goSet = null!;
    private Node goAnimeScrollView = null!;
    private Node goReadyToSend = null!;
    private Label labelHeader = null!;
    private TextureWidget textureBg = null!;
    private Widget choiceRoom = null!;
    /// <summary>Null in a chat shown without a story: names stay as written and nothing runs on by itself.</summary>
    private Main? main;
    private Func<bool> isSelect = () => false;

    public string HeaderText { get; private set; } = "";

    /// <summary>Whose posts stand on the right: the reader's character's.</summary>
    public string RightProfileId { get; private set; } = "";

    /// <summary>The old posts are back and the room has slid in.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The chat is in front, and not put aside for the stage.</summary>
    public bool IsVisible { get; private set; }

    private float ColumnBottom => items is [.., var last] ? last.Node.Y - last.Height : 0;

    public void Init(Main? main, string headerText, string rightProfileId, string bgGeneralImageId, Func<bool> isSelectFunc)
    {
        (this.main, HeaderText, RightProfileId, isSelect, IsVisible) = (main, headerText, rightProfileId, isSelectFunc, true);
        labelHeader.Text = headerText;
        if (bgGeneralImageId != "")
            GeneralImage.Manager.Load(bgGeneralImageId, textureBg, GeneralImage.Manager.LoadType.LoadOnly);
    }

    public Step ReturnAdv() => Switch(goAnimeScrollView, ToStoryGroup, visible: false);

    /// <param name="bSelecting">Makes no difference.</param>
    public Step ReturnSns(bool bSelecting) => Switch(goAnimeScrollView, ToChatGroup, visible: true);

    public Step Out() => Switch(goSet, TweenType.Out, visible: false);

    public void OnBackAdv() => StartStep(ReturnAdv());

    public void OnBackSns() => StartStep(ReturnSns(isSelect()));

    public void OnClickImage(TextureWidget texture)
    {
        if (texture.Texture is not null)
            imgView.StartView(texture);
    }

    public void SetSpeed() => items.LastOrDefault()?.SetSpeed();

    protected override Step OnStartStep()
    {
        Array.ForEach(eventListeners, listener => listener.Clicked = () => bClick = true);
        yield return RestoreLog();
        yield return Switch(goSet, TweenType.In, IsVisible);
        IsStarted = true;
    }

    /// <summary>Keeps the last posts readable above a choice.</summary>
    protected override void Update()
    {
        var needsRoom = IsVisible && isSelect();
        if (needsRoom == choiceRoom.Node.IsActive)
            return;
        (choiceRoom.Node.IsActive, choiceRoom.Node.Y) = (needsRoom, ColumnBottom);
        if (needsRoom)
            ScrollToEnd();
        else
            scrollView.RestrictWithinBounds(instant: false);
    }

    private Step Switch(Node mover, int group, bool visible)
    {
        IsVisible = visible;
        var tweens = mover.GetAll<Tween>();
        tweens.ForEach(tween => tween.Enabled = false);
        yield return Pace.Play(tweens, group);
    }

    private void Append(Item item)
    {
        item.Node.SetParent(transItemRoot);
        item.Node.Y = ColumnBottom;
        items.Add(item);
        ScrollToEnd();
    }

    private void ScrollToEnd()
    {
        var hidden = new Vector2(0, scrollView.ViewRect.Bottom - scrollView.ContentBounds.Bottom);
        scrollView.Stop();
        if (hidden.Y <= 0)
            scrollView.RestrictWithinBounds(instant: IsHurried);
        else if (IsHurried)
            scrollView.MoveBy(hidden);
        else
            Spring.Begin(scrollView.Node, scrollView.Node.Position + hidden, ScrollStrength);
    }
}
