using Nightstand.Formats.Library;
using Nightstand.Server.Rules;

namespace Nightstand.Server.Calls;

/// <summary>The reply to a start or a resume: all that the script may name, and the saves that the server holds.</summary>
internal static class StartRecord
{
    public static object Of(Call call, Reading reading, Book chosen) => new
    {
        book_paramerer = ParametersAfter(call, reading.Book, chosen)
            .Concat(reading.Book.Parameters.Select(parameter => Records.Parameter(parameter, reading.BookState.ValueOf(parameter)))),
        flag = reading.Book.Flags.Select(Milestone),
        end = reading.Book.Endings.Select(Milestone),
        game_parameter = call.Library.GlobalParameters.Select(
            parameter => Records.Parameter(parameter, call.Player.GlobalParameters.GetValueOrDefault(parameter.Id, parameter.Initial))),
        book_value = Saves(call, reading).Select(object (entry) => new { key = entry.Key, value = entry.Value }),
        choice = Choices(call, reading.Chapter.Choices),
    };

    public static IEnumerable<object> Choices(Call call, IEnumerable<Choice> choices) => choices.Select(object (choice) => new
    {
        number = choice.Number,
        choice_word = choice.Words.Select(object (word) => new
        {
            number = word.Number,
            paid_flag = call.Player.PaidWords.Contains(word.Id),
            book_parameter_id = word.Parameter,
            is_still_icon = word.GivesStill,
        }),
    });

    /// <summary>
    /// The app copies a prologue's save into the book that follows, so it must hold that book's parameters. They are stored by code,
    /// and the chosen book's come last to win where two books share one.
    /// </summary>
    private static IEnumerable<object> ParametersAfter(Call call, Book prologue, Book chosen) => call.Catalogue.BooksAfter(prologue)
        .OrderBy(book => book.Id == chosen.Id)
        .SelectMany(book => book.Parameters)
        .Select(parameter => Records.Parameter(parameter, parameter.Initial));

    private static object Milestone(Milestone milestone) => new { id = milestone.Id, code = milestone.Code };

    private static Dictionary<string, string> Saves(Call call, Reading reading)
    {
        var saves = new Dictionary<string, string>(reading.BookState.Values);
        if (call.Catalogue.PrologueOf(reading.Book) is { } prologue)
        {
            // The name and looks chosen in the prologue reach a new device too, and a first chapter always starts from them.
            var isFirst = reading.Book.Chapters.TrueForAll(other => other.Order >= reading.Chapter.Order);
            foreach (var (key, value) in call.Player.State(prologue).Values)
            {
                if (key != Reading.BookKey && (isFirst || !saves.ContainsKey(key)))
                    saves[key] = value;
            }
        }
        if (reading.State.Save != "")
            saves[Reading.ChapterKey] = reading.State.Save;
        return saves;
    }
}
