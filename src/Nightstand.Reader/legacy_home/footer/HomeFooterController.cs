/*
 * Keeps one footer tab selected and tells the host through static events which tab was tapped.
 * Initialize writes the captions and ties each button to OnTab, which ignores the lit tab, selects
 * the new one through SetButtonMode and then raises its event. The static members work on the
 * footer that was created last.
 */
namespace Nightstand.Reader.Home.Controller;

/// <summary>The four tabs at the foot of the bookshelf home. It hides itself when made; the host shows it.</summary>
public sealed partial class HomeFooterController : UIBase
{
    private static HomeFooterController? _instance;

    private bool _started;
    private bool _initialized;

    public enum eButtonMode
    {
        HOME,
        MYBOOKSHELF,
        HELP,
        SETTING,
        ALL_OFF,
    }

    public static event Action<bool>? HomeButton_Event;

    public static event Action? BookshelfButton_Event;

    public static event Action? HelpButton_Event;

    public static event Action? SettingButton_Event;

    public static HomeFooterController? Instance => _instance.OrNull();

    /// <summary>
    /// Needs both OnStart and Initialize; either may come first, but OnCreate clears both flags.
    /// </summary>
    public bool IsReady => _started && _initialized;

    /// <summary>The tab that is on, or <see cref="eButtonMode.ALL_OFF"/>.</summary>
    public eButtonMode Mode => Array.Find(Tabs, tab => tab.Tab.Toggle.Value) is { Tab: not null } on ? on.Mode : eButtonMode.ALL_OFF;

    public static void SetButtonMode(eButtonMode mode)
    {
        if (Instance is not { } footer || mode is < eButtonMode.HOME or > eButtonMode.ALL_OFF)
            return;
        // ALL_OFF matches no entry, so this loop turns every tab off and the line below shows the
        // marker instead.
        foreach (var (tabMode, tab) in footer.Tabs)
            tab.Toggle.Set(tabMode == mode);
        SetActive(footer.mAllOffObj, mode == eButtonMode.ALL_OFF);
    }

    public void Initialize()
    {
        var captions = new[]
        {
            (mHomeBtn, "FOOTER_HOME"), (mMyBookshelfBtn, "FOOTER_MYSHELF"), (mHelpBtn, "FOOTER_HELP"), (mSettingBtn, "FOOTER_SETTINGS"),
        };
        // Both looks of a tab get the same text, so the caption does not change when the tab is
        // lit.
        foreach (var (tab, key) in captions)
        {
            SetText(tab.Captions.Off, SceneHome.GetLocalize(key));
            SetText(tab.Captions.On, SceneHome.GetLocalize(key));
        }
        SetButtonListener(mHomeBtn.button, () => OnTab(eButtonMode.HOME, () => HomeButton_Event?.Invoke(true)));
        SetButtonListener(mMyBookshelfBtn.button, () => OnTab(eButtonMode.MYBOOKSHELF, () => BookshelfButton_Event?.Invoke()));
        SetButtonListener(mSettingBtn.button, () => OnTab(eButtonMode.SETTING, () => SettingButton_Event?.Invoke()));
        SetButtonListener(mHelpBtn.button, () => OnTab(eButtonMode.HELP, () => HelpButton_Event?.Invoke()));
        _initialized = true;
    }

    protected override void OnCreate()
    {
        _instance = this;
        (_started, _initialized) = (false, false);
        // Hidden from the start, so the host has to activate the node.
        Node.IsActive = false;
    }

    protected override void OnStart() => _started = true;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (HomeButton_Event, BookshelfButton_Event, HelpButton_Event, SettingButton_Event) = (null, null, null, null);
        // A newer footer may already have taken the place, and its reference must survive the end
        // of this one.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>The toggle is read as it was before the tap: a tab that is already on does nothing. The tap then selects it.</summary>
    private void OnTab(eButtonMode mode, Action raise)
    {
        if (Array.Find(Tabs, entry => entry.Mode == mode).Tab.Toggle.Value)
            return;
        // Selected before the event is raised, so that a handler reading Mode sees the new tab.
        SetButtonMode(mode);
        raise();
    }
}
