namespace Nightstand.Reader.Home.Setting;

/// <summary>A switch that says its state in words and runs one action for each way it turns.</summary>
public sealed class SettingToggleButton : UIBase
{
    private const float WordsX = -64;

    public static readonly Template<SettingToggleButton> Template = new("Switch", self => Kit.Switch("Switch").Set(toggle =>
    {
        toggle.OnLook!.With(self.mLeftOnLbl = Kit.Caption().Tint(Theme.Lamp).AlignRight().At(WordsX, 0));
        toggle.OffLook!.With(self.mLeftOffLbl = Kit.Caption().AlignRight().At(WordsX, 0));
    }));

    private Toggle mToggleBtn = null!;
    private Label mLeftOnLbl = null!;
    private Label mLeftOffLbl = null!;

    public Action? OnTrueEvent { private get; set; }

    public Action? OnFalseEvent { private get; set; }

    public void Set(bool value, bool notify) => mToggleBtn.Set(value, notify);

    public void SetValue(bool value) => Set(value, notify: true);

    public void SetButtonText(string on_btn_txt, string off_btn_txt) => (mLeftOnLbl.Text, mLeftOffLbl.Text) = (on_btn_txt, off_btn_txt);

    public void SetEnable(bool isEnable) => mToggleBtn.Enabled = isEnable;

    /// <summary>State first, actions after, so that the saved state runs no action.</summary>
    public void Bind(bool isOn, Action on, Action off, string onKey = "ON", string offKey = "OFF")
    {
        Set(isOn, notify: false);
        BindActions(on, off, onKey, offKey);
    }

    /// <summary>Leaves the state as it is, so that setting it later runs the action of a change.</summary>
    public void BindActions(Action on, Action off, string onKey = "ON", string offKey = "OFF")
    {
        SetButtonText(LocalizeManager.GetUi(onKey), LocalizeManager.GetUi(offKey));
        (OnTrueEvent, OnFalseEvent) = (on, off);
    }

    protected override void OnCreate()
    {
        mToggleBtn = Node.Get<Toggle>()!;
        mToggleBtn.Changed.Set(OnChange);
    }

    private void OnChange() => (mToggleBtn.Value ? OnTrueEvent : OnFalseEvent)?.Invoke();
}
