/*
 * Runs a single card of the monthly board. Init sets its place, its reward and its open or closed
 * look, and passes taps on through OnClickItem. The board keeps the tapped card and runs Scratch
 * on it, which turns the card and ends with a winning or a blank effect. The prize is put on the
 * front in Init, so turning only reveals it.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Monthly;

/// <summary>One card of the monthly board: a numbered back, and a prize or a blank on its front.</summary>
public sealed partial class ListItemViewController : UIBase
{
    private const float EarlierPickAlpha = 0.55f;

    private Sprite goFrame = null!;
    private Sprite spriteFrame = null!;
    private Label labelNumber = null!;
    private Sprite front = null!;
    private PictureFrame textureItem = null!;
    private Sprite goLosing = null!;
    private Node goWin = null!;
    private ClipPlayer anmScratch = null!;
    private ClipPlayer anmLosing = null!;
    private ButtonWidget button = null!;

    public Action<ListItemViewController>? OnClickItem { get; set; }

    /// <summary>The card's place on the board, from 0.</summary>
    public int Index { get; private set; }

    public Reward Reward { get; private set; }

    private bool IsBlank => Reward.Kind == RewardKind.None;

    public void Init(int index, InfoGetNoticeLoginBonus.Days day)
    {
        (Index, Reward) = (index, day.GetPicturedReward());
        Node.Name = $"Card{index + 1}";
        labelNumber.Text = $"{index + 1}";
        labelNumber.Color = spriteFrame.Color = ColorAt(index);
        Reward.ShowOnCard(textureItem);
        SetActive(goLosing, IsBlank);

        // Positions count from 1, and 0 means that no card was picked on that day. A closed card
        // carries today, whose position is still 0.
        var isPicked = day.position > 0;
        SetActive(goFrame, !isPicked);
        SetActive(front, isPicked);
        front.Alpha = isPicked ? EarlierPickAlpha : 1;
        button.Node.GetOrAdd<TouchArea>().Enabled = !isPicked;
        // OnClickItem is read at the tap, not here, so the board may set it after Init.
        SetButtonListener(button, () => OnClickItem?.Invoke(this));
    }

    public Step Scratch(Func<bool> IsSkip)
    {
        // Adds to the depth and never takes it back, so run this once for a card.
        Node.Get<Widget>()!.Depth += Stacking.Home.ScratchedCardLift;
        SetActive(front, true);
        anmScratch.Play();
        // Ends with the clip or with a skip, whichever comes first; the effect for a prize or a
        // blank starts only after that.
        yield return Wait.While(() => anmScratch.IsPlaying && !IsSkip());
        anmScratch.Skip();
        if (IsBlank)
            anmLosing.Play();
        else
            SetActive(goWin, true);
    }
}
