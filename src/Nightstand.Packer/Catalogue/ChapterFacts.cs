using System.Security.Cryptography;
using Nightstand.Formats.Library;
using Nightstand.Packer.Scripts;

namespace Nightstand.Packer.Catalogue;

/// <summary>Fills in what follows from a chapter's script or pages, so that the catalogue cannot disagree with them.</summary>
internal static class ChapterFacts
{
    private const int WordsPerMinute = 200;

    // Three or four panels and a few balloons.
    private const int SecondsPerComicPage = 15;
    private const int IdsPerOwner = 100;

    public static void Apply(CompiledStory story, Chapter chapter, Book book)
    {
        chapter.Version = VersionOf(story.Script);
        chapter.ReadSeconds = Math.Max(1, story.Words * 60 / WordsPerMinute);
        chapter.Signboards = [.. story.Signboards.Select((signboard, index) => signboard with { Id = IdUnder(chapter.Id, index) })];
        chapter.Choices = [.. story.Choices.Select((options, index) => ChoiceOf(options, index, chapter, book))];
    }

    /// <param name="files">The packed package file, which names the pages, and the pages, in the order of their names.</param>
    public static void ApplyComic(Chapter chapter, IReadOnlyDictionary<string, byte[]> files, int pageCount)
    {
        chapter.Version = VersionOf(files.Values.SelectMany(SHA256.HashData));
        chapter.ReadSeconds = Math.Max(1, pageCount * SecondsPerComicPage);
    }

    private static Choice ChoiceOf(List<StoryOption> options, int place, Chapter chapter, Book book)
    {
        var id = IdUnder(chapter.Id, place);
        var words = options.Select((option, index) => new ChoiceWord
        {
            Id = IdUnder(id, index),
            Number = index + 1,
            Text = option.Text,
            Cost = new Items { Diamonds = option.Diamonds },
            Parameter = book.Parameters.Find(parameter => parameter.Code == option.Parameter)?.Id ?? 0,
            GivesStill = option.GivesStill,
        });
        return new Choice { Id = id, Number = place + 1, Words = [.. words] };
    }

    private static int IdUnder(int ownerId, int index) => ownerId * IdsPerOwner + index + 1;

    // A saved place is a command id, which means nothing once the script has changed.
    private static int VersionOf(ScriptRecord script) => VersionOf(script.ToJson());

    private static int VersionOf(IEnumerable<byte> content) => BitConverter.ToUInt16(SHA256.HashData([.. content])) + 1;
}
