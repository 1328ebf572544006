/*
 * Builds the explanation in both languages above a single button, and OnStart leaves one of the
 * two visible. A tap runs the callback that the opener handed to Init; without one, the tap does
 * nothing.
 */
namespace Nightstand.Reader.Root.Modal;

/// <summary>Explains why the app asks for a permission, in the system's language. Its opener closes it.</summary>
public sealed class AndroidPermissionModal : Home.Modal.StandardModal
{
    public static readonly Template<AndroidPermissionModal> Template = new("Modal_AndroidPermission", self => Kit.Sheet(
        Kit.Icon(Icons.Lock, 96).Tint(Theme.Lamp),
        self.mEnglishObj = Kit.Column(Theme.Gap, Kit.Heading("PERMISSION_TITLE_EN"), Kit.Body("PERMISSION_TEXT_EN")),
        self.mJapaneseObj = Kit.Column(Theme.Gap, Kit.Heading("PERMISSION_TITLE_JA"), Kit.Body("PERMISSION_TEXT_JA")),
        self.mButton = Kit.Primary("OK", Theme.SheetInner)).OnTier(Stacking.Consent));

    private Node mEnglishObj = null!;
    private Node mJapaneseObj = null!;
    private ButtonWidget mButton = null!;
    private Action? tapEvent;

    public override string ViewName => "Androidアクセス許可説明モーダル";

    public void Init(Action? callback) => tapEvent = callback;

    public void OnClick_Modal() => tapEvent?.Invoke();

    protected override void OnStart()
    {
        // Any language other than Japanese gets the English text, and deriving one from the other
        // keeps exactly one column active.
        mJapaneseObj.IsActive = Language.CurrentLanguage == Network.LanguageId.Japanese;
        mEnglishObj.IsActive = !mJapaneseObj.IsActive;
        // The callback is looked up at each tap, so Init may come after this.
        SetButtonListener(mButton, OnClick_Modal);
        base.OnStart();
    }
}
