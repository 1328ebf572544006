using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Message;

/// <summary>The window that types out one page of the story and waits until it has been read.</summary>
public partial class Message : UIBase
{
    private const int WindowBottomY = 14;
    private const int ManualSpeed = 120;
    private const float ResizeTime = 0.25f;
    private const float MoveTime = 0.1f;

    private protected Sprite spriteWindow = null!;
    private protected Label labelMessage = null!;
    private protected Label labelName = null!;
    private protected Sprite goBaseName = null!;
    private protected Node nextMark = null!;
    private protected Panel panel = null!;

    private GeneralImageManager generalImageManager = null!;
    private Typewriter typewriter = null!;
    private Main? main;
    private float defaultWindowHeight;
    private Tween? tweenHeight;

    /// <summary>The page, with the reader's names filled in.</summary>
    public string Text { get; private set; } = "";
    public bool IsTextFinished { get; private set; }

    /// <summary>The reader has turned the page, though its window may still be up.</summary>
    public bool IsRead { get; private set; }

    /// <summary>A choice follows, so the page waits for no tap.</summary>
    public bool IsNextSelect { get; set; }

    public int PanelDepth
    {
        get => panel.Depth;
        set => panel.Depth = value;
    }

    /// <summary>The height of text up to which the window keeps its own.</summary>
    private protected float WindowScaleThresholdHeight { get; set; }

    /// <summary>From the window's top edge down to the text.</summary>
    private protected float TextInset { get; set; }
    private protected bool CentersShortText { get; set; }

    /// <summary>Whether the command that is running will put up a window like this one.</summary>
    private protected virtual bool IsFollowed =>
        CurrentCommandName is CommandList.kCommandName_Text or CommandList.kCommandName_Text2character;

    private protected string? CurrentCommandName => main?.script.CurrentCommand?.commandName;

    private protected bool IsNovel => main?.SkinType != SkinType.Anime;

    /// <summary>Characters a second, by the play mode; null when the saved auto speed is none that is known.</summary>
    public static int? SpeedOf(bool isAuto) => !isAuto ? ManualSpeed : UserData.AutoMessageSpeed switch
    {
        UserData.AdvAutoMessageSpeed.Slow => 5,
        UserData.AdvAutoMessageSpeed.Normal => 10,
        UserData.AdvAutoMessageSpeed.Fast => 240,
        _ => null,
    };

    public void Init(Main player) => main = player;

    public void SetSpeed() => typewriter.CharsPerSecond = SpeedOf(main?.IsAuto ?? false) ?? typewriter.CharsPerSecond;

    public virtual void StartMessage(string name, string text, DisplayPos pos, FrameType frame, DirectionPosition directionPos)
    {
        IsTextFinished = IsRead = false;
        SetSpeed();
        SetTexts(name.Replace(@"\n", "\n"), text.Replace(@"\n", "\n"));

        var height = defaultWindowHeight + Math.Max(0, labelMessage.Height - WindowScaleThresholdHeight);
        var isNarration = pos == DisplayPos.Togaki;
        var side = IsNovel && !isNarration ? SideSuffix(pos) : "";
        SetSpriteName(spriteWindow, (isNarration, frame) switch
        {
            (true, FrameType.Psychological) => "adv_modal_notitle_think",
            (true, _) => "adv_modal_notitle",
            (_, FrameType.Psychological) => "adv_message_think" + side,
            _ => "adv_message_normal" + side,
        });
        if (side == "_r")
        {
            MovePlateRight();
        }

        if (IsNextSelect && !isNarration)
        {
            StartStep(MoveForSelect(bImmediate: true, height));
        }

        StartStep(Present(PlaceWindow(height)));
    }

    /// <summary>
    /// A window shown without a story has no player to hear the reader's taps: whoever shows it passes them on here, and the
    /// window then waits for them as it would for the player's.
    /// </summary>
    public bool IsClickedAlone { get; set; }

    /// <summary>Ends when the page may be left: on a tap, by auto play, by skipping, or at once before a choice.</summary>
    public Step WaitMessage(bool bImmediate)
    {
        if (main is null)
        {
            yield return WaitAlone(bImmediate);
            yield break;
        }

        var player = main;
        yield return Wait.Until(() => typewriter.IsActive || IsTextFinished || IsDestroyed);
        player.IsClick = false;
        while (typewriter.IsActive)
        {
            var isFastAuto = player.IsAuto && UserData.AutoMessageSpeed == UserData.AdvAutoMessageSpeed.Fast;
            if (player.IsClick || bImmediate || isFastAuto || Main.IsSkipToSel)
            {
                Hurry();
            }

            yield return null;
        }

        yield return Wait.Until(() => IsTextFinished || IsDestroyed);
        if (!IsNextSelect && !bImmediate)
        {
            yield return WaitForReader(player);
            IsRead = true;
        }

        player.DisableTapRequest();
    }

    /// <summary>Lifts a novel window clear of the lower half of the screen, where the options will be.</summary>
    /// <param name="height">Below 0, the height that the window has.</param>
    public Step MoveForSelect(bool bImmediate, float height)
    {
        if (!IsNovel)
        {
            yield break;
        }

        yield return Wait.While(() => tweenHeight is { Enabled: true });
        var lowestY = WindowBottomY + ((height < 0 ? spriteWindow.Height : height) * spriteWindow.Pivot.Y) - spriteWindow.Node.Y;
        if (Node.Y < lowestY)
        {
            TweenPosition.Begin(Node, bImmediate ? 0 : MoveTime, new Vector2(Node.X, lowestY));
        }
    }

    public void Skip() => SkipTween(tweenHeight);

    /// <summary>Takes a page that has been read out of sight, when the scene that it belongs to goes.</summary>
    public void FadeAway() => TweenAlpha.Begin(Node, Pace.Instant(Theme.Quick), 0);

    /// <summary>Puts the window where this page wants it, and answers the height that it needs there.</summary>
    private protected virtual float PlaceWindow(float height) => height;

    protected override void OnCreate()
    {
        defaultWindowHeight = spriteWindow.Height;
        typewriter = labelMessage.Node.Get<Typewriter>()!;
        generalImageManager = labelMessage.Node.Add<GeneralImageManager>();
    }

    protected override void LateUpdate()
    {
        FollowWindow();
        SetActive(nextMark, typewriter.IsTapWait || (IsTextFinished && !IsNextSelect && !IsRead));
    }

    protected override void OnDestroy()
    {
        SetActive(nextMark, false);
        WindowEcho.Leave(spriteWindow, IsFollowed && !Main.IsSkipToSel);
        base.OnDestroy();
    }

    private static string SideSuffix(DisplayPos pos) => pos switch
    {
        DisplayPos.Left or DisplayPos.CenterLeft or DisplayPos.ScreenCenter => "_l",
        DisplayPos.Right or DisplayPos.CenterRight => "_r",
        _ => "",
    };

    private Step WaitAlone(bool bImmediate)
    {
        yield return Wait.Until(() => typewriter.IsActive || IsTextFinished || IsDestroyed);
        IsClickedAlone = false;
        while (typewriter.IsActive)
        {
            if (IsClickedAlone || bImmediate)
            {
                IsClickedAlone = false;
                Hurry();
            }

            yield return null;
        }

        yield return Wait.Until(() => IsTextFinished || IsDestroyed);
        IsClickedAlone = false;
        if (!IsNextSelect && !bImmediate)
        {
            yield return Wait.Until(() => IsClickedAlone || IsDestroyed);
            IsRead = true;
        }
    }

    private static Step WaitForReader(Main player)
    {
        player.IsClick = false;
        for (var timer = 0f; !player.IsClick;)
        {
            if (!player.IsPause)
            {
                timer += Clock.DeltaTime;
                if (Main.IsSkipToSel || (player.IsAuto && timer > Main.AutoWaitTime))
                {
                    yield break;
                }

                if (timer > Main.TapRequestTime && !player.IsVisibleTapRequest)
                {
                    player.EnableTapRequest();
                }
            }

            yield return null;
        }
    }

    private void SetTexts(string name, string text)
    {
        List<TextRange> names = [];
        Text = main?.ReplaceNameAll(text, names) ?? text;
        (labelMessage.IgnoreEncodings, labelMessage.Text) = (names, Text);
        FitText();
        generalImageManager.SetImagePos();

        SetText(labelName, main?.ReplaceNameAll(name) ?? name);
        SetActive(goBaseName, name != "");
        FitPlate();
    }

    private void Hurry()
    {
        if (typewriter.IsTapWait)
        {
            typewriter.IsTapWait = false;
        }
        else
        {
            typewriter.FinishOrTapWait();
        }
    }

    private Step Present(float height)
    {
        labelMessage.Enabled = typewriter.Enabled = false;
        var images = StartStep(generalImageManager.CreateGeneralImages(bActive: false, bHighPriority: false));
        if (WindowEcho.TakeOver(spriteWindow) is { } echoHeight)
        {
            // It carries on from the last page's window, so it has nothing to grow from but that.
            spriteWindow.Height = Math.Min(echoHeight, height);
        }
        else
        {
            Node.Alpha = 0;
            TweenAlpha.Begin(Node, Pace.Instant(Theme.Quick), 1);
        }

        // The text waits for the window to grow, which is not worth it for a few units.
        var resizeTime = Math.Abs(height - spriteWindow.Height) > Leading ? ResizeTime : 0;
        yield return Pace.Await(tweenHeight = TweenHeight.Begin(spriteWindow.Node, resizeTime, height, Curve.EaseOut));
        yield return images;
        labelMessage.Enabled = typewriter.Enabled = true;
        yield return Wait.While(() => typewriter.IsActive);
        IsTextFinished = true;
    }
}
