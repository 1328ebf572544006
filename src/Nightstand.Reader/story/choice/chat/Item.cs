using Nightstand.Reader.Adv.Character;
using LoadType = Nightstand.Reader.GeneralImage.Manager.LoadType;

namespace Nightstand.Reader.Adv.Sns;

/// <summary>One post of the chat: a message, a line of narration, a photo or a stamp.</summary>
public sealed partial class Item : UIBase
{
    public const int PostSE = 10;

    private const float OpenTime = 0.1f;

    private Widget widgetBlank = null!;
    private Node transIconRoot = null!;
    private TextureWidget textureIcon = null!;
    private Sprite spriteWindow = null!;
    private Label labelMessage = null!;
    private Message.GeneralImageManager generalImageManager = null!;
    private Typewriter typewriter = null!;
    private TextureWidget texturePhoto = null!;
    private TextureWidget textureStamp = null!;
    private Sprite spriteInputting = null!;
    private TouchListener colliderImage = null!;
    private Sprite spriteIconRead = null!;
    /// <summary>Null in a chat shown without a story, which never runs on by itself.</summary>
    private Main? main;

    public Action<TextureWidget>? OnClickImage { get; set; }
    public DisplayPos Pos { get; set; }
    public string ProfileId { get; set; } = "";
    public bool IsReaded => spriteIconRead.Node.IsActive;

    /// <summary>The room that the post takes in the column, with the gap under it.</summary>
    public float Height => widgetBlank.Height;

    private Widget[] Contents => [spriteWindow, texturePhoto, textureStamp];

    public void Init(DisplayPos pos, Main? main)
    {
        (Pos, this.main) = (pos, main);
        if (pos != DisplayPos.Right)
            return;
        transIconRoot.X = -transIconRoot.X;
        spriteWindow.SpriteName = ChoiceSkin.OwnBubble;
        foreach (var content in Contents)
            (content.Pivot, content.Node.X) = (Pivot.TopRight, -content.Node.X);
    }

    /// <summary>Whether this post continues the other's run, and so needs no icon of its own.</summary>
    public bool Follows(Item? previous) => previous != null && (previous.ProfileId, previous.Pos) == (ProfileId, Pos);

    /// <summary>Fills and sizes the bubble, and leaves it hidden.</summary>
    public Step SetMessage(string text, IReadOnlyList<TextRange> ignoreEncodings)
    {
        (labelMessage.IgnoreEncodings, labelMessage.Text) = (ignoreEncodings, text);
        spriteWindow.Size = Vector2.Max(labelMessage.Size + new Vector2(2 * TextPadding, 2 * Spacing), new Vector2(IconSize));
        labelMessage.Node.Position = spriteWindow.LocalRect.Center;
        generalImageManager.SetImagePos();
        yield return generalImageManager.CreateGeneralImages(bActive: false, bHighPriority: true);
    }

    public void LoadIcon(string profileId) => GeneralImage.Manager.Load(ProfileId = profileId, textureIcon, LoadType.LoadOnly);

    /// <summary>A picture that cannot be had leaves its place empty.</summary>
    public Step LoadImage(ImageType type, string imageId)
    {
        var isLoaded = false;
        GeneralImage.Manager.Load(imageId, Show, LoadType.LoadOnly);
        yield return Wait.Until(() => isLoaded || Main.IsSkipToSel);

        void Show(Picture? picture)
        {
            isLoaded = true;
            if (picture is null || IsDestroyed)
                return;
            ImageOf(type).Texture = picture;
            if (type == ImageType.Picture)
                texturePhoto.Size = Vector2.Round(picture.Size * Math.Min(1, labelMessage.MaxWidth / picture.Width));
            if (ImageOf(type).Node.IsActive)
                Reserve(ImageOf(type));
        }
    }

    public void SetImage(ImageType type)
    {
        if (type == ImageType.Picture)
            colliderImage.Clicked = () => OnClickImage?.Invoke(texturePhoto);
    }

    /// <summary>Stands for the post while its writer types: the dots beside the icon, and nothing of the post yet.</summary>
    public void SetInputting()
    {
        Array.ForEach(Contents, content => content.Node.IsActive = false);
        spriteInputting.Node.IsActive = transIconRoot.IsActive = true;
    }

    /// <summary>Shows or hides the dots that say that someone is writing; the icon waits for the post.</summary>
    public void SetVisibleInputting(bool visible) => (spriteInputting.Node.IsActive, transIconRoot.IsActive) = (visible, false);

    public void SetIconActive(bool active) => transIconRoot.IsActive = active && Pos != DisplayPos.Togaki;

    private bool IsAuto => main?.IsAuto == true;

    public void SetSpeed() => typewriter.CharsPerSecond = Message.Message.SpeedOf(IsAuto) ?? typewriter.CharsPerSecond;

    public void SetReaded()
    {
        if (Pos != DisplayPos.Right || Array.Find(Contents, content => content.Node.IsActive) is not { } shown)
            return;
        spriteIconRead.Node.Position = shown.Node.Position + shown.LocalRect.Min - new Vector2(ReadMarkGap, 0);
        spriteIconRead.Node.IsActive = true;
    }

    /// <param name="scroll">Brings the bubble into view, once its room is known.</param>
    /// <param name="isTapped">Hurries the typing.</param>
    public Step OpenWindow(Action scroll, bool bSamePrev, bool bRestore, Func<bool>? isTapped)
    {
        Reveal(spriteWindow, bSamePrev);
        scroll();
        SetSpeed();
        if (!bRestore && !Main.IsSkipToSel)
        {
            labelMessage.Enabled = false;
            if (Pos != DisplayPos.Togaki)
                yield return Unfold();
            labelMessage.Enabled = true;
            yield return Type(isTapped);
        }
        generalImageManager.SetActiveAllObjects(true);
    }

    public void OpenImage(ImageType type, bool bSamePrev) => Reveal(ImageOf(type), bSamePrev);

    private TextureWidget ImageOf(ImageType type) => type == ImageType.Stamp ? textureStamp : texturePhoto;

    private void Reveal(Widget content, bool bSamePrev)
    {
        SetIconActive(!bSamePrev);
        content.Node.IsActive = true;
        Reserve(content);
    }

    private void Reserve(Widget content) => widgetBlank.Height = Math.Max(content.Height, IconSize) + Spacing;

    private Step Unfold()
    {
        Sound.Manager.PlaySE(PostSE);
        spriteWindow.Node.Scale = new Vector2(0, 1);
        return Pace.Await(TweenScale.Begin(spriteWindow.Node, OpenTime, Vector2.One, Curve.EaseOut));
    }

    private Step Type(Func<bool>? isTapped)
    {
        typewriter.Enabled = true;
        while (typewriter.IsActive)
        {
            var isFastAuto = IsAuto && UserData.AutoMessageSpeed == UserData.AdvAutoMessageSpeed.Fast;

            // Nothing else could release a tap mark in narration, or for a reader who has put the phone down.
            if (typewriter.IsTapWait && (isTapped is null || IsAuto))
                typewriter.IsTapWait = false;
            else if (isTapped?.Invoke() == true || isFastAuto || Main.IsSkipToSel)
                Hurry();
            yield return null;
        }
    }

    private void Hurry()
    {
        if (typewriter.IsTapWait)
            typewriter.IsTapWait = false;
        else
            typewriter.FinishOrTapWait();
    }
}
