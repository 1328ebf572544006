/*
 * Presents a chapter reward and credits it to the wallet when the reader taps the button. Init
 * must come before Enter, as it sets the item, the texts and the button's action. The tap runs
 * GetItemAnimation, which has Gain add the amount, sets the shown number to 0 and then closes.
 * ChapterSpan writes the chapter range for the message.
 */
using System.Globalization;
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>Hands over, back at the home, the keys or diamonds earned by finishing chapters.</summary>
public sealed class GiveDiamond : Home.Modal.RewardModal
{
    public static readonly Template<GiveDiamond> Template = new("Modal_GiveDiamond", self =>
    {
        self.spriteIconRewards = [Kit.RewardSprite(24)];
        self.flyIn = Kit.Group("FlyIn", self.spriteIconRewards[0]).Add<GetItemIconAnimation>();
        return self.Page(
            self.labelTitle = Kit.Heading("MODAL_TITLE_0314").With(self.spriteTitle = TitleFixer.Plate()),
            self.labelText = Kit.Body(),
            self.anim = Kit.Showcase(Kit.Area(0, 0, self.flyIn, self.spriteIconGetItem = Kit.RewardSprite(150))),
            self.labelGiveNumber = Kit.Title(),
            self.mOkButton = Kit.Primary("MODAL_BUT_0314", Theme.SheetInner));
    });

    private readonly TitleFixer fixer = new();

    private Label labelTitle = null!;
    private Label labelText = null!;
    private Label labelGiveNumber = null!;
    private Sprite spriteTitle = null!;
    private ClipPlayer anim = null!;
    private Sprite spriteIconGetItem = null!;
    private Sprite[] spriteIconRewards = [];
    private ItemId itemId;

    public override string ViewName => "ダイヤ付与モーダル";

    public bool IsAnimation => anim.IsPlaying;

    public void Init(Home.SceneHome.SceneOption.GiveDiamondParam param, int minChapterNo, int maxChapterNo)
    {
        itemId = param.itemId;
        var chapters = new ChapterSpan(minChapterNo, maxChapterNo);
        // The span is passed as an IFormattable, so a number format inside the localized text
        // reaches ChapterSpan.ToString.
        labelText.Text = string.Format(CultureInfo.InvariantCulture, SceneAdv.GetLocalize("MODAL_MSG_0314"), param.bookName, chapters);
        ShowNumber(param.itemNum);

        var (large, small) = itemId == ItemId.Key ? ("Icon_Path", "home_icon_path") : ("Icon_Diamond", "home_icon_diamond");
        spriteIconGetItem.SpriteName = large;
        Array.ForEach(spriteIconRewards, icon => icon.SpriteName = small);
        // One-shot, so that a second tap cannot credit the reward again.
        mOkButton.SetButtonListener(() => StartStep(GetItemAnimation(param.itemNum, bonus: 0)), bOneShot: true);
    }

    public void Enter()
    {
        anim.Play();
        StartStep(In());
    }

    protected override void OnCreate()
    {
        fixer.Init(labelTitle, spriteTitle);
        fixer.Fix();
        // The clip must not start by itself on being shown; Enter starts it.
        anim.Set(player => player.PlaysWhenShown = false).Stop();
    }

    protected override void ShowNoneLeft() => ShowNumber(0);

    private void ShowNumber(int count) => labelGiveNumber.Text = string.Format(SceneAdv.GetLocalize("MODAL_PRE_NORMAL_0314"), count);

    private Step GetItemAnimation(int reward, int bonus)
    {
        mOkButton.SetButtonSE(-1);
        yield return Gain(itemId, credit: () =>
        {
            // Where there is no wallet for the item nothing is added, yet the number still goes to
            // 0. The bonus is left out of the free amount: a reward of 30 with a bonus of 0 adds
            // 30.
            Wallet.Of(itemId)?.Free += reward - bonus;
            ShowNoneLeft();
        });
        yield return Out();
    }
}

/// <summary>
/// "3" or "3～5". The text's number format applies to the first chapter, so that a text can name chapter 0 by its own name;
/// after a name the last chapter takes the format too, since "the prologue～2" reads as nothing.
/// </summary>
internal readonly record struct ChapterSpan(int First, int Last) : IFormattable
{
    public string ToString(string? format, IFormatProvider? provider)
    {
        var first = First.ToString(format, provider);
        // A single chapter, or a last one below the first, is written as the first alone: 3 and 3
        // give "3".
        if (First >= Last)
            return first;
        // Chapter 0 counts as named when the format turned it into something other than its plain
        // digits. With "'Chapter '0;;'Prologue'", 0 to 2 gives "Prologue～Chapter 2", while 3 to 5
        // gives "Chapter 3～5", the last number staying plain.
        var isNamed = First == 0 && first != First.ToString(provider);
        return $"{first}～{Last.ToString(isNamed ? format : null, provider)}";
    }

    public override string ToString() => ToString(null, CultureInfo.InvariantCulture);
}
