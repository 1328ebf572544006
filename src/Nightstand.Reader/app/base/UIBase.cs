namespace Nightstand.Reader;

/// <summary>Base of the components that drive widgets: null-safe setters, by reference or by child name, and groups of tweens.</summary>
public class UIBase : BehaviourBase
{
    /// <summary>The tween groups that bring a screen in and take it out.</summary>
    public static class TweenType
    {
        public const int In = 1;
        public const int Out = 2;
    }

    /// <summary>Every tween on and below this node, active or not.</summary>
    protected List<Tween> AllTweens => Node.GetAllInChildren<Tween>(includeInactive: true);

    /// <summary>Replaces the button's callbacks; null leaves it none.</summary>
    public static void SetButtonListener(ButtonWidget? button, Action? callback, bool bOneShot = false) =>
        button?.Clicked.Set(callback, bOneShot);

    public static void SetButtonSE(ButtonWidget? button, int se_id) => button?.playSeId = se_id;

    public static void SetButtonEnabled(ButtonWidget? button, bool enabled) => button?.IsEnabled = enabled;

    public static void SetText(Label? label, string? text) => label?.Text = text ?? "";

    public static void SetTextColor(Label? label, Color color) => label?.Color = color;

    public static void SetSpriteColor(Sprite? sprite, Color color) => sprite?.Color = color;

    public static void SetSpriteName(Sprite? sprite, string name) => sprite?.SpriteName = name;

    public static void PlayTween(Tween? tween) => tween?.Restart();

    public static void PlayTweens(IEnumerable<Tween?>? tweens, int tween_group) => InGroup(tweens, tween_group).ForEach(PlayTween);

    public static Step PlayTweenAndWait(Tween? tween)
    {
        PlayTween(tween);
        while (tween is { Enabled: true })
            yield return null;
    }

    /// <summary>Plays a group together and ends with its last tween, or as soon as <paramref name="IsSkip"/> says so.</summary>
    public static Step PlayTweensAndWait(
        IEnumerable<Tween?>? tweens, int tween_group, bool bDisableIfDeactive = false, Func<bool>? IsSkip = null)
    {
        var targets = InGroup(tweens, tween_group);
        targets.ForEach(PlayTween);
        foreach (var tween in targets)
        {
            // A tween below a hidden parent stands still too, and would be waited for without end.
            if (!tween.Node.IsActiveInTree)
            {
                tween.Enabled &= !bDisableIfDeactive;
                continue;
            }
            while (tween.IsRunning && IsSkip?.Invoke() != true)
                yield return null;
            if (IsSkip?.Invoke() == true)
                SkipTween(tween);
        }
    }

    public static void SkipTween(Tween? tween) => tween?.Skip();

    public static void SkipTween(IEnumerable<Tween?>? tweens)
    {
        foreach (var tween in tweens ?? [])
            SkipTween(tween);
    }

    /// <summary>Fades a pressed look in.</summary>
    public static void PushedBtnAnimation(Node? node, bool childContain = false) => FadePressedLook(node, childContain, from: 0, to: 1);

    public static void PushedBtnReverseAnimation(Node? node, bool childContain = false) =>
        FadePressedLook(node, childContain, from: 1, to: 0);

    public void SetButtonListener(string key, Action? callback, bool bOneShot = false) =>
        SetButtonListener(Get<ButtonWidget>(key), callback, bOneShot);

    public void SetButtonSE(string key, int se_id) => SetButtonSE(Get<ButtonWidget>(key), se_id);

    public void SetText(string key, string? text) => SetText(Get<Label>(key), text);

    public void SetTextColor(string key, Color color) => SetTextColor(Get<Label>(key), color);

    public void SetSpriteColor(string key, Color color) => SetSpriteColor(Get<Sprite>(key), color);

    public void SetSpriteName(string key, string name) => SetSpriteName(Get<Sprite>(key), name);

    private static List<Tween> InGroup(IEnumerable<Tween?>? tweens, int group) =>
        [.. (tweens ?? []).OfType<Tween>().Where(tween => !tween.IsDestroyed && tween.Group == group)];

    private static void FadePressedLook(Node? node, bool withChildren, float from, float to)
    {
        if (node.OrNull()?.Get<TweenAlpha>() is not { } own)
            return;
        foreach (var tween in withChildren ? node!.GetAllInChildren<TweenAlpha>() : [own])
        {
            (tween.From, tween.To) = (from, to);
            tween.Restart();
        }
    }
}
