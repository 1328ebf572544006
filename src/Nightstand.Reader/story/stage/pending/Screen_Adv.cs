/*
 * Links the story's menu bar to its listeners through static callbacks and keeps a few display
 * flags. The properties with a setter are plain stored values; the read-only ones and the methods
 * throw NotImplementedException.
 */
namespace Nightstand.Reader;

/// <summary>The story's menu bar.</summary>
public sealed class Screen_Adv : UIBase
{
    /// <summary>
    /// These callbacks are static fields, so they outlive any one bar and hold their targets until
    /// removed. Assigning with = drops the other listeners, and null means that nobody listens.
    /// </summary>
    public static Action? OnQuitEvent;

    public static Action? OnSettingEvent;

    public static Action? OnAutoEvent;

    public static Action? OnLogEvent;

    public static Action? OnSkipEvent;

    public static bool IsSkipToSel { get; set; }

    public float StoryProgress { get; set; }

    public bool IsProgressActive { get; set; }

    public bool IsHideTimerActive { get; set; }

    public bool IsAutoPlay => throw new NotImplementedException();

    public bool IsAnim => throw new NotImplementedException();

    public void ResetAutoPlay() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();

    public void Close() => throw new NotImplementedException();

    public void SetActiveURCollider(bool on) => throw new NotImplementedException();

    public void SetEnableSkipButton(bool on) => throw new NotImplementedException();

    public void SetEnableCollider(bool on) => throw new NotImplementedException();

    public void VisibleMenu(bool on) => throw new NotImplementedException();

    public void VisibleCopyright(bool on) => throw new NotImplementedException();
}
