/*
 * Settings must be in place before the modal opens, since OnOpening turns it into texts and icon
 * art, arms the OK button and starts the arrival clip. That button closes the modal, and on the
 * way out _Out hands Credit to Gain for a key or a diamond before the base's own closing step.
 * OnClosed then runs the exit callback, if one was set.
 */
using Nightstand.Reader.Network;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Common.Modal;

/// <summary>Announces free keys or diamonds, flies them up to the header, and credits them when they have landed.</summary>
public sealed partial class GetFreeItemModal : Home.Modal.RewardModal
{
    private Label mTitleLbl = null!;
    private Label mTextLbl = null!;
    private Label mGiveNumberLbl = null!;
    private Sprite mIconSprite = null!;
    private ClipPlayer anim = null!;
    private Action? _onExitFinished;

    /// <summary>What to announce.</summary>
    public readonly record struct Option(ItemId item_id, long get_count, bool isAdReward);

    public override string ViewName => "無償アイテム取得確認モーダル";

    /// <summary>
    /// Read again on the way out to choose and credit the item, so it must not change while the
    /// modal is open.
    /// </summary>
    public Option Settings { get; set; }

    public bool IsAnimation => anim.IsPlaying;

    public void SetOnExitFinished(Action? callback) => _onExitFinished = callback;

    public void OnClick_OkButton()
    {
        mOkButton.SetButtonSE(-1);
        Close();
    }

    protected override void OnOpening()
    {
        var (item, count, isAdReward) = Settings;
        mTitleLbl.Text = GetUi(isAdReward ? "MODAL_TITLE_0319" : "MODAL_TITLE_0505");
        // An ad reward wins over the item's own text; any other item keeps the general text from
        // the template.
        mTextLbl.Text = (isAdReward, item) switch
        {
            (true, _) => GetUi("MODAL_MSG_0319"),
            (_, ItemId.Key) => GetUi("MODAL_MSG_0505_KEY"),
            (_, ItemId.Diamond) => GetUi("MODAL_MSG_0505_DIAMOND"),
            _ => mTextLbl.Text,
        };
        ShowCount(isAdReward ? "MODAL_PRE_NORMAL_0319" : "MODAL_MSG_0505_GIVE_ITEM", count);
        foreach (var icon in flyIn.Node.GetAllInChildren<Sprite>().Append(mIconSprite))
            icon.Art = item switch { ItemId.Key => Icons.Key, ItemId.Diamond => Icons.Diamond, _ => icon.Art };
        mOkButton.SetButtonListener(OnClick_OkButton, bOneShot: true);
        anim.Play();
    }

    protected override Step _Out()
    {
        // Any other item skips the flight and with it Credit, so it adds to no balance here.
        if (Settings.item_id is ItemId.Key or ItemId.Diamond)
            yield return Gain(Settings.item_id, Credit);
        yield return base._Out();
    }

    protected override void OnClosed() => _onExitFinished?.Invoke();

    protected override void ShowNoneLeft() => ShowCount("MODAL_MSG_0505_GIVE_ITEM", 0);

    private void ShowCount(string formatKey, long count) => mGiveNumberLbl.Text = string.Format(GetUi(formatKey), count);

    private void Credit()
    {
        // The else branch means a key, because _Out lets only keys and diamonds through.
        if (Settings.item_id == ItemId.Diamond)
            DiaParam.FreeDia += Settings.get_count;
        else
            KeyParam.FreeKey += Settings.get_count;
    }
}
