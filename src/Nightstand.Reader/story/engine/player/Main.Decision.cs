using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>The call of a decision that cost something; the story waits for it.</summary>
    private Base.Operation? bookChoiceChoicesOperation;

    /// <summary>What that decision took before the server agreed: the diamonds spent here and the option marked as paid.</summary>
    private (long Free, long Paid, ChapterStartReply.ChoiceWord? Payment) takenOnTrust;

    /// <summary>Commits the option that the choice's controller has put into <see cref="SelectInfo.SelectedData"/>.</summary>
    public void DecideSelect()
    {
        if (currentSelect.SelectedData is not { cmd: var command } option)
            return;

        AddLog(command.CommandId, "", BacklogText(command), bChoice: true);
        CurrentSelectRecord.Add(command.CommandId);
        script.JumpByLabel(command.Label, CommandList.kCommandName_SelLabel, 0);
        if (script.NextCommand is { } firstOfBranch)
            chapterDataManager.CurrentScriptId = firstOfBranch.id;
        if (GetChoiceWord(command.ChoiceNumber, command.ChoiceWordNumber) is not { } word)
            return;
        chapterDataManager.ChoicedWordIds.Add(word.id);
        PayAndReport(option, word);
    }

    private static string BacklogText(Commands.ISelect command) =>
        command is Commands.SelEmotion ? $"{(int)command.Emotion}" : command.Text;

    private void PayAndReport(SelectData option, InfoGetMetaData.ChoiceWord word)
    {
        var (choiceNumber, wordNumber) = (option.cmd.ChoiceNumber, option.cmd.ChoiceWordNumber);
        var costType = option.IsEnoughParameter ? Network.CostType.Parameter
            : option.IsSelectAd ? Network.CostType.Advertisement
            : Network.CostType.Item;
        var payment = EntryReply?.GetChoice(choiceNumber)?.GetChoiceWord(wordNumber);
        var price = costType == Network.CostType.Item && payment is { paid_flag: 0 } ? PriceOf(word) : 0;
        var debugInfo = new DebugInfo(DiaParam.TotalDia, option, GetChapter()?.GetChoiceFromNumber(choiceNumber), ChapterId, costType);
        var (free, paid) = (DiaParam.FreeDia, DiaParam.PurchaseDia);
        if (price > 0)
        {
            DiaParam.UseDiamond(price);
            Ad.Event.Manager.UseDiamond(OriginalBookId, ChapterId, price);
        }

        // The place that goes to the server is kept here too, so that a process killed before the next save resumes there.
        Save();

        var sending = new BookChoiceChoices
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                choice_word_id = word.id,
                book_parameter_value = bookDataManager.GetPostParameterForChoice(),
                book_value = [chapterDataManager.ToBookValue(), .. bookDataManager.GetPostBookValueForChoiceChoices()],
                cost_type = costType,
                debug_text = RecordJson.ToJson(debugInfo),
                progress = ProgressPercent,
            },
        }.Send();

        if (costType == Network.CostType.Item && price == 0)
            return;
        var marked = costType != Network.CostType.Parameter ? payment : null;
        marked?.paid_flag = 1;
        takenOnTrust = (free - DiaParam.FreeDia, paid - DiaParam.PurchaseDia, marked);
        bookChoiceChoicesOperation = sending;
    }

    private Step WaitForDecisionCall()
    {
        if (bookChoiceChoicesOperation == null)
            yield break;
        yield return Common.Loading.Manager.During(bookChoiceChoicesOperation);
        if (!bookChoiceChoicesOperation.Succeeded)
            GiveBackWhatWasTaken();
        bookChoiceChoicesOperation = null;
    }

    /// <summary>A server that refused the decision charged nothing, so the wallet and the option go back to what it holds.</summary>
    private void GiveBackWhatWasTaken()
    {
        var (free, paid, payment) = takenOnTrust;
        if (free > 0)
            DiaParam.FreeDia += free;
        if (paid > 0)
            DiaParam.PurchaseDia += paid;
        payment?.paid_flag = 0;
        takenOnTrust = default;
    }

    /// <summary>What the reader was shown and held at a decision, so that support can settle a dispute about a price.</summary>
    public sealed class DebugInfo(long dia, SelectData option, InfoGetMetaData.Choice? choice, int chapterId, Network.CostType costType)
    {
        public long dia = dia;
        public bool bEnoughParameter = option.IsEnoughParameter;
        public bool bPaid = option.IsPaid;
        public int chapterId = chapterId;
        public int cmdId = option.cmd.CommandId;
        public int choiceNumber = option.cmd.ChoiceNumber;
        public int choiceWordNumber = option.cmd.ChoiceWordNumber;
        public List<SelectConditionData> conditions = option.conditions;
        public InfoGetMetaData.Choice? choice = choice;
        public string app_version = AppSettings.BundleVersion;
        public Network.CostType costType = costType;
    }
}
