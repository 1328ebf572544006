using System.Diagnostics.CodeAnalysis;

namespace Nightstand.Reader.Common.Modal;

/// <summary>A labelled button of a dialog or a screen, with a pressed look that can be held.</summary>
public class Button : UIBase, IPressHandler
{
    public Label? labelOn;
    public Label? labelOff;
    public Label? labelOn2;
    public Label? labelOff2;
    public ButtonWidget button = null!;
    public TweenPlayer? playTween;
    public Toggle? toggle;
    public TouchArea buttonCollider = null!;

    private Color defaultLabelColorOn;
    private Color defaultLabelColorOff;

    public bool IsButtonEnabled => button.IsEnabled;

    /// <summary>Lets the helpers of <see cref="UIBase"/> take either kind of button.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static implicit operator ButtonWidget?(Button? source) => source?.button;

    public void SetText(string? text)
    {
        SetText(labelOn, text);
        SetText(labelOff, text);
    }

    public void SetText2(string? text)
    {
        SetText(labelOn2, text);
        SetText(labelOff2, text);
    }

    public void SetTextColor(Color color)
    {
        SetTextOnColor(color);
        SetTextOffColor(color);
    }

    public void SetTextOnColor(Color color) => SetTextColor(labelOn, color);

    public void SetTextOffColor(Color color) => SetTextColor(labelOff, color);

    public void RevertDefaultTextColor()
    {
        SetTextOnColor(defaultLabelColorOn);
        SetTextOffColor(defaultLabelColorOff);
    }

    public void SetButtonListener(Action? callback, bool bOneShot = false) => SetButtonListener(button, callback, bOneShot);

    /// <summary>Runs the callback once, when the tweens that a click starts have ended.</summary>
    public bool SetPlayTweenFinished(Action callback)
    {
        playTween?.Finished.Add(callback, oneShot: true);
        return playTween is not null;
    }

    public void SetButtonSE(int seId) => SetButtonSE(button, seId);

    /// <param name="bChangeState">Makes no difference: the look always follows at once.</param>
    public void SetButtonEnabled(bool enabled, bool bChangeState = true) => SetButtonEnabled(button, enabled);

    public void SetToggle(bool on) => toggle?.Value = on;

    public bool GetToggle() => toggle?.Value ?? false;

    public void SetColliderEnabled(bool enabled) => buttonCollider.Enabled = enabled;

    public void PlayTween() => playTween?.Play();

    void IPressHandler.OnPress(bool pressed)
    {
        if (IsButtonEnabled || !pressed)
            SetToggle(pressed);
    }

    protected override void OnCreate()
    {
        defaultLabelColorOn = labelOn?.Color ?? Color.White;
        defaultLabelColorOff = labelOff?.Color ?? Color.White;
    }
}
