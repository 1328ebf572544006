/*
 * Applies what the reader does within a story to the player's state: paying for an option,
 * reaching an ending, raising a book's parameter or setting a global one. Ids from the request are
 * looked up in the catalogue or library before anything is charged or stored.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>What happens inside a chapter: choices, endings and parameters.</summary>
internal static class StoryCalls
{
    private const int MaxRaises = 1000;

    private enum CostType { Item = 1, Parameter, Advertisement }

    public static void Choose(Call call)
    {
        var (book, chapter, word) = call.Catalogue.Word(call.Request.Int("choice_word_id"));
        var costType = call.Request.Enum<CostType>("cost_type");
        // The app never offers an advert in place of the price, so the type would only make a paid option free.
        Refusal.Unless(
            costType != CostType.Advertisement || !word.Cost.Entries().Any(), "An option with a price is not paid for by an advert.");

        // An option reached through a parameter is not owned: the next reading has to earn it again.
        var isBought = costType != CostType.Parameter && word.Cost.Entries().Any() && call.Player.PaidWords.Add(word.Id);
        // PaidWords.Add returns false for an option already owned, so choosing it again in a later
        // reading costs nothing.
        if (isBought && costType == CostType.Item)
            call.Spend(word.Cost);

        // Parameters and place are kept only while the chapter is being read; in any other status
        // the purchase stands, but the progress sent with it is ignored.
        if (new Reading(call.Player, book, chapter) is { State.Status: ChapterStatus.Reading } reading)
        {
            reading.KeepParameters(call.Request.List("book_parameter_value"));
            reading.KeepPlace(call.Request);
        }
    }

    public static void ReachEnding(Call call) => call.Reading().KeepMilestones(call.Request);

    public static object BuyParameter(Call call)
    {
        var (book, parameter) = call.Catalogue.Parameter(call.Request.Int("book_parameter_id"));
        var quantity = call.Request.Int("quantity");
        Refusal.Unless(parameter.RaisePrice > 0, "The parameter is not for sale.");
        // Zero or a negative quantity would make the price below zero or negative, and the upper
        // bound limits the products computed from it.
        Refusal.Unless(quantity is > 0 and <= MaxRaises, "The quantity is out of range.");
        call.Spend(new Items { Diamonds = parameter.RaisePrice * quantity });

        var state = call.Player.State(book);
        // Raises add up: with RaiseBy 2 and a RaisePrice of 3, a quantity of 5 costs 15 diamonds
        // and takes an earlier 4 to 14.
        state.Bought[parameter.Id] = state.Bought.GetValueOrDefault(parameter.Id) + parameter.RaiseBy * quantity;
        return new
        {
            book_parameter = book.Parameters.Select(each => Records.Parameter(each, state.ValueOf(each))),
            item = Records.Balances(call),
        };
    }

    public static void SetGlobalParameter(Call call)
    {
        var id = call.Request.Int("game_parameter_id");
        Refusal.Unless(call.Library.GlobalParameters.Exists(parameter => parameter.Id == id), $"There is no global parameter {id}.");
        // Replaces the value and does not add to it. Until a player has an entry here, StartRecord
        // sends the parameter's initial value.
        call.Player.GlobalParameters[id] = call.Request.Int("value");
    }
}
