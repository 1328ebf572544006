namespace Nightstand.Reader.Network.Api;

/// <summary>The story state that the server holds for a chapter about to be started or resumed.</summary>
public class ChapterStartReply : Base.ResponseBase
{
    public BookParameter[] book_paramerer = [];
    public CodedId[] flag = [];
    public CodedId[] end = [];
    public GameParameter[]? game_parameter;
    public BookValue[] book_value = [];
    public Choice[] choice = [];

    public Choice? GetChoice(int choiceNumber) => Array.Find(choice, entry => entry.number == choiceNumber);

    public bool IsSelectPaid(int choiceNumber, int wordNumber) =>
        GetChoice(choiceNumber)?.GetChoiceWord(wordNumber) is { paid_flag: not 0 };

    public bool IsGetStill(int choiceNumber, int wordNumber) => GetChoice(choiceNumber)?.IsStill(wordNumber) ?? false;

    public InfoGetMetaData.BookParameter? GetChoiceParameter(int choiceNumber, int wordNumber) =>
        GetChoice(choiceNumber) is { } found
            ? InGamePollingManager.BookMetaChache?.GetBookParameterFromParameterId(found.GetParameterId(wordNumber))
            : null;

    /// <summary>A flag or an ending: the server's id for the code that scripts use.</summary>
    public sealed class CodedId
    {
        public int id;
        public string code = "";
    }

    /// <summary>A story parameter shared by all books.</summary>
    public class GameParameter
    {
        public int id;
        public string code = "";
        public string name = "";
        public int value;
    }

    /// <summary>A story parameter of one book, with the values at which its story branches.</summary>
    public sealed class BookParameter : GameParameter
    {
        public Threshold[] threshold = [];

        public int[] GetThreshold() => [.. threshold.Select(entry => entry.value)];
    }

    public sealed class Threshold
    {
        public int value;
    }

    public sealed class Choice
    {
        public int number;
        public ChoiceWord[] choice_word = [];

        public ChoiceWord? GetChoiceWord(int wordNumber) => Array.Find(choice_word, word => word.number == wordNumber);

        public int GetParameterId(int wordNumber) => GetChoiceWord(wordNumber)?.book_parameter_id ?? 0;

        public bool IsStill(int wordNumber) => GetChoiceWord(wordNumber)?.is_still_icon == 1;
    }

    public sealed class ChoiceWord
    {
        public int number;
        public int paid_flag;
        public int book_parameter_id;
        public int is_still_icon;
    }
}
