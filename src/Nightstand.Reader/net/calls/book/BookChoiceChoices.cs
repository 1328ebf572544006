namespace Nightstand.Reader.Network.Api;

/// <summary>Reports a decided choice, and pays for it if it has a price.</summary>
public sealed class BookChoiceChoices() : Call<BookChoiceChoices.PostData, Base.ResponseBase>("book/choiceChoices")
{
    public sealed class PostData : PostBase
    {
        public int choice_word_id;
        public ParameterValue[] book_parameter_value = [];
        public BookValue[] book_value = [];
        public CostType cost_type;
        public int progress;
    }
}
