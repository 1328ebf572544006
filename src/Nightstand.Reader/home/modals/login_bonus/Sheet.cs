using System.Globalization;
using static Nightstand.Reader.LocalizeManager;
using Calendar = Nightstand.Reader.Network.Api.InfoGetNoticeLoginBonus.LoginBonus;

namespace Nightstand.Reader.LoginBonus;

/// <summary>Shows one calendar.</summary>
public interface ISheet
{
    /// <summary>Ends when the reader has dismissed the sheet.</summary>
    Step Open(Calendar loginBonus);
}

/// <summary>What the calendars' sheets share: their texts, their way in and out, and pauses that a tap cuts short.</summary>
public abstract class Sheet : UIBase, ISheet
{
    protected const float SecondsBeforeStamp = 1;
    protected const float SecondsAfterStamp = 3;

    protected bool bSkip;

    private Label labelTitle = null!;
    private Label? labelPeriod;
    private Label labelAnnotation = null!;
    private Label? labelComment;

    public Step Open(Calendar loginBonus)
    {
        ShowTexts(loginBonus);
        Init(loginBonus);
        yield return Transition(TweenType.In);
        yield return Proc();
        yield return Transition(TweenType.Out);
    }

    public void OnSkip() => bSkip = true;

    /// <summary>Lays the days out, while the sheet is still unseen.</summary>
    protected abstract void Init(Calendar loginBonus);

    /// <summary>All that happens between the sheet's coming and going.</summary>
    protected abstract Step Proc();

    protected bool IsSkip() => bSkip;

    protected Step WaitForSecondsOrSkip(float time)
    {
        for (var waited = 0f; waited < time && !bSkip; waited += Clock.DeltaTime)
            yield return null;
    }

    protected Stack Heading(bool withPeriod = true) => Kit.Column(8,
        labelTitle = Kit.Heading(),
        labelPeriod = withPeriod ? Kit.Caption().Tint(Theme.Lamp) : null,
        labelAnnotation = Kit.Body());

    protected Label Comment() => labelComment = Kit.Caption(width: Theme.SheetInner);

    private static string DateText(DateTime date) => date.ToString(GetUi("LOGINBONUS_DATE"), CultureInfo.InvariantCulture);

    private void ShowTexts(Calendar loginBonus)
    {
        SetText(labelTitle, loginBonus.title);
        SetText(labelAnnotation, loginBonus.instruction);
        SetText(labelComment, loginBonus.comment);
        SetText(labelPeriod, string.Format(GetUi("LOGINBONUS_PERIOD"), DateText(loginBonus.Release), DateText(loginBonus.Close)));
    }

    private Step Transition(int group)
    {
        Sound.Manager.PlayModalSE();
        return PlayTweensAndWait(AllTweens, group);
    }
}
