using Nightstand.Reader.Network;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Common.Modal;

/// <summary>Announces free keys or diamonds, flies them up to the header, and credits them when they have landed.</summary>
public sealed partial class GetFreeItemModal : Home.Modal.StandardModal
{
    private const float BeatSeconds = 0.5f;

    private Label mTitleLbl = null!;
    private Label mTextLbl = null!;
    private Label mGiveNumberLbl = null!;
    private Sprite mIconSprite = null!;
    private Button mOkButton = null!;
    private ClipPlayer anim = null!;
    private ButtonWidget coverEventListener = null!;
    private GetItemIconAnimation flyIn = null!;
    private Action? _onExitFinished;
    private bool bSkip;

    /// <summary>What to announce.</summary>
    public readonly record struct Option(ItemId item_id, long get_count, bool isAdReward);

    public override string ViewName => "無償アイテム取得確認モーダル";

    public Option Settings { get; set; }

    public bool IsAnimation => anim.IsPlaying;

    public void SetOnExitFinished(Action? callback) => _onExitFinished = callback;

    public void OnClick_OkButton()
    {
        mOkButton.SetButtonSE(-1);
        Close();
    }

    public void OnClickSkip() => bSkip = true;

    protected override void OnOpening()
    {
        var (item, count, isAdReward) = Settings;
        mTitleLbl.Text = GetUi(isAdReward ? "MODAL_TITLE_0319" : "MODAL_TITLE_0505");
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
        if (Settings.item_id is ItemId.Key or ItemId.Diamond)
            yield return Gain();
        yield return base._Out();
    }

    protected override void OnClosed() => _onExitFinished?.Invoke();

    private void ShowCount(string formatKey, long count) => mGiveNumberLbl.Text = string.Format(GetUi(formatKey), count);

    /// <summary>A tap cuts the flight short, after which the modal waits for one more.</summary>
    private Step Gain()
    {
        yield return null;
        foreach (var target in new[] { mOkButton.button, coverEventListener })
        {
            SetButtonListener(target, OnClickSkip);
            target.Node.Get<TouchArea>()!.IsExempt = true;
        }
        var flight = StartStep(Fly());
        yield return Wait.Until(() => bSkip || flight.IsDone);

        if (Settings.item_id == ItemId.Diamond)
            DiaParam.FreeDia += Settings.get_count;
        else
            KeyParam.FreeKey += Settings.get_count;
        if (!bSkip)
            yield break;

        flight.Stop();
        flyIn.StopAllSteps();
        flyIn.RemoveClonedObj();
        bSkip = false;
        yield return Wait.Until(() => bSkip);
    }

    private Step Fly()
    {
        yield return Wait.Seconds(BeatSeconds);
        ShowCount("MODAL_MSG_0505_GIVE_ITEM", 0);
        yield return Wait.Seconds(BeatSeconds);
        yield return flyIn.PlayingAnim(Settings.item_id);
    }
}
