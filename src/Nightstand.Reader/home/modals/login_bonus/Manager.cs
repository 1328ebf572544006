/*
 * Fetches the login bonus calendars and walks through their sheets in a fixed order. Request must
 * finish before Open, which works from the stored reply and gives up at once without a good one.
 * Open shows the beginner, event and numbering sheets, then sets the wallet from the reply, then
 * shows the scratch cards. Each sheet is instantiated, run to its end and destroyed before the
 * next appears. After each group, the caller's OnStillComp step runs with the stills that the
 * group completed, and Open waits for it.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Calendar = Nightstand.Reader.Network.Api.InfoGetNoticeLoginBonus.LoginBonus;

namespace Nightstand.Reader.LoginBonus;

/// <summary>Fetches the player's calendars and shows, one sheet at a time, those that have something for today.</summary>
public sealed class Manager
{
    /// <summary>
    /// These four are matched against a calendar's operation_type; a calendar of another type gets
    /// no sheet.
    /// </summary>
    private const int MonthlyType = 1;
    private const int EventType = 2;
    private const int BeginnerType = 3;
    private const int NumberingType = 4;

    /// <summary>
    /// Set together with ResponseData when the call ends, so that Open also turns away data that
    /// came with a failed call.
    /// </summary>
    private bool hasFailed;

    /// <summary>Shows the stills that were completed; the manager waits for it.</summary>
    public delegate Step OnStillComp(List<CompStill> stills);

    /// <summary>Null until <see cref="Request"/> has finished.</summary>
    public InfoGetNoticeLoginBonus.ResponseData? ResponseData { get; private set; }

    public Step Request()
    {
        var call = new InfoGetNoticeLoginBonus { IsDisplayModalIfFailed = true };
        yield return call.Send();
        (ResponseData, hasFailed) = (call.response_data, !call.Succeeded);
    }

    /// <summary>Opens the app's own sheets.</summary>
    public Step Open(Node parent, int clearQuestKeyCnt, int clearQuestDiaCnt, OnStillComp onStillComp, Action<bool>? onFinish = null) =>
        Open(
            parent, Beginner.ViewController.Template, Event.Modal.Template, Monthly.ViewController.Template,
            Numbering.ViewController.Template, clearQuestKeyCnt, clearQuestDiaCnt, onStillComp, onFinish);

    /// <param name="clearQuestKeyCnt">Keys that the reply's balance holds already, but that the quest pages are still to hand over.</param>
    /// <param name="onFinish">Called only when there is no reply to show.</param>
    public Step Open(
        Node parent, ITemplate<Beginner.ViewController>? beginnerLoginBonusTemplate, ITemplate<Event.Modal>? eventLoginBonusTemplate,
        ITemplate<Monthly.ViewController>? monthlyLoginBonusTemplate, ITemplate<Numbering.ViewController>? numberingLoginBonusTemplate,
        int clearQuestKeyCnt, int clearQuestDiaCnt, OnStillComp onStillComp, Action<bool>? onFinish = null)
    {
        // Covers a Request that has not finished as well as one that failed.
        if (ResponseData is null || hasFailed)
        {
            onFinish?.Invoke(false);
            yield break;
        }
        yield return ShowAttended(BeginnerType, beginnerLoginBonusTemplate, parent, onStillComp);
        yield return ShowAttended(EventType, eventLoginBonusTemplate, parent, onStillComp);
        yield return ShowAttended(NumberingType, numberingLoginBonusTemplate, parent, onStillComp);
        RefreshWallet(ResponseData.item, clearQuestKeyCnt, clearQuestDiaCnt);
        yield return ShowScratchCards(monthlyLoginBonusTemplate, parent, onStillComp);
    }

    /// <summary>
    /// Reports the completed stills that a group of calendars had a part in. It collects the still
    /// ids of the cleared days, dropping 0, and keeps each completed still that used up at least
    /// one of them: if a cleared day gave piece 31, a still made from 30, 31 and 32 is reported.
    /// The list may be empty, and onStillComp is called even then.
    /// </summary>
    public Step StillComp(int operationType, OnStillComp onStillComp)
    {
        var pieces = Calendars(operationType).Select(calendar => calendar.ClearedDay?.still_id ?? 0).Where(id => id != 0).ToHashSet();
        return onStillComp([.. CompStill.Among(ResponseData?.item.still ?? []).Where(still => pieces.Overlaps(still.deleteStillIds))]);
    }

    /// <summary>
    /// Holds back what the quest pages will add later, so that it is not counted twice: with 12
    /// free keys in the reply and 2 to come, the wallet shows 10 until those 2 are credited. Any
    /// balance other than keys has the diamond amount taken off, and an id without a wallet is
    /// skipped.
    /// </summary>
    private static void RefreshWallet(ItemHolder balances, int keysToCome, int diamondsToCome)
    {
        foreach (var balance in balances.list)
            Wallet.Of(balance.id)?.Set(balance.free_count - (balance.id == ItemId.Key ? keysToCome : diamondsToCome), balance.paid_count);
    }

    private IEnumerable<Calendar> Calendars(int operationType) => (ResponseData?.login_bonus ?? [])
        .Where(calendar => calendar.operation_type == operationType)
        .OrderBy(calendar => calendar.asc_order);

    /// <summary>
    /// Shows the calendars of one type that have a cleared day, in their asc_order. A null template
    /// shows no sheet, yet the completed stills are still reported at the end.
    /// </summary>
    private Step ShowAttended<T>(int operationType, ITemplate<T>? template, Node parent, OnStillComp onStillComp)
        where T : Component, ISheet
    {
        foreach (var calendar in Calendars(operationType).Where(calendar => calendar is { clear_day: > 0, ClearedDay: not null }))
        {
            if (template?.Instantiate(parent) is not { } sheet)
                continue;
            // The step is started on the sheet itself, and must have ended before the sheet is
            // destroyed.
            yield return sheet.StartStep(sheet.Open(calendar));
            sheet.Node.Destroy();
        }
        yield return StillComp(operationType, onStillComp);
    }

    /// <summary>
    /// Here the boards themselves know which stills were completed, so their lists are gathered and
    /// reported in one call after the last board, without going through StillComp.
    /// </summary>
    private Step ShowScratchCards(ITemplate<Monthly.ViewController>? template, Node parent, OnStillComp onStillComp)
    {
        var completed = new List<CompStill>();
        foreach (var calendar in Calendars(MonthlyType).Where(Monthly.ViewController.HasCardToPick))
        {
            if (template?.Instantiate(parent) is not { } board)
                continue;
            yield return board.StartStep(board.Open(calendar));
            // Read before the board is destroyed on the next line.
            completed.AddRange(board.compStill);
            board.Node.Destroy();
        }
        yield return onStillComp(completed);
    }
}
