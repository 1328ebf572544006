namespace Nightstand.Engine;

/// <summary>Turns clicks on its node's touch area into a sound and callbacks, and shows when it is pressed or disabled.</summary>
/// <remarks>A click flips the node's toggle before the callbacks, and starts the node's tween and clip players after them.</remarks>
public class ButtonWidget : Component, IPressHandler, IClickHandler
{
    /// <summary>The click sound; 0 or less is silent.</summary>
#pragma warning disable IDE1006 // The name the app's templates know it by.
    public int playSeId = 1;
#pragma warning restore IDE1006

    [NotCloned] private Vector2? restingScale;
    private float shownAlpha = 1;

    /// <summary>Plays a sound by its id; set by the app.</summary>
    public static Action<int>? PlaySound { get; set; }

    [field: NotCloned]
    public CallbackList Clicked { get; } = new();

    /// <summary>What shrinks and dims; unset, the button's own node.</summary>
    public Node? Face { get; set; }

    public float PressedScale { get; set; } = 0.97f;

    public float PressedAlpha { get; set; } = 0.85f;

    public float DisabledAlpha { get; set; } = 0.4f;

    /// <summary>Off, a press leaves the face's scale to whatever else animates it.</summary>
    public bool ScalesOnPress { get; set; } = true;

    [field: NotCloned]
    public bool IsPressed { get; private set; }

    /// <summary>A disabled button still takes touches, so that nothing behind it is hit, but does not answer them.</summary>
    public bool IsEnabled
    {
        get => Enabled;
        set
        {
            Enabled = value;
            if (Node is not null)
                ShowState();
        }
    }

    public void OnPress(bool pressed)
    {
        IsPressed = pressed && Enabled;
        ShowState();
    }

    public void OnClick()
    {
        if (!Enabled)
            return;
        if (playSeId > 0)
            PlaySound?.Invoke(playSeId);
        Node.Get<Toggle>()?.FlipByClick();
        Clicked.Invoke();
        foreach (var player in Node.GetAll<TweenPlayer>().Where(static player => player is { Enabled: true, PlaysOnClick: true }))
            player.Play();
        foreach (var player in Node.GetAll<ClipPlayer>().Where(static player => player is { Enabled: true, PlaysOnClick: true }))
            player.Play();
    }

    protected override void OnCreate()
    {
        Node.GetOrAdd<TouchArea>();
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => OnPress(false);

    private void ShowState()
    {
        var face = Face ?? Node;

        // Written only on a change, since tweens may own the face's alpha and scale in between.
        var alpha = !Enabled ? DisabledAlpha : IsPressed ? PressedAlpha : 1;
        if (alpha != shownAlpha)
            face.Alpha = shownAlpha = alpha;

        if (IsPressed && ScalesOnPress && restingScale is null)
        {
            restingScale = face.Scale;
            face.Scale *= PressedScale;
        }
        else if (!IsPressed && restingScale is { } scale)
        {
            restingScale = null;
            face.Scale = scale;
        }
    }
}
