using System.Collections.Concurrent;

namespace Nightstand.Packer;

/// <summary>Collects the mistakes of one run, so that a writer sees them all at once.</summary>
public sealed class Problems(bool isDraft)
{
    private readonly ConcurrentQueue<ContentException> errors = new();
    private readonly ConcurrentQueue<ContentException> looseEnds = new();

    public IReadOnlyList<ContentException> Errors => InSourceOrder(errors);

    /// <summary>What a draft gets away with: pictures not drawn yet, texts written twice.</summary>
    public IReadOnlyList<ContentException> LooseEnds => InSourceOrder(looseEnds);

    internal void Unfinished(ContentException problem) => (isDraft ? looseEnds : errors).Enqueue(problem);

    internal void Try(Action job)
    {
        try
        {
            job();
        }
        catch (ContentException error)
        {
            errors.Enqueue(error);
        }
    }

    private static ContentException[] InSourceOrder(IEnumerable<ContentException> problems) =>
        problems.DistinctBy(each => each.Message)
            .OrderBy(each => each.Place.File, StringComparer.Ordinal)
            .ThenBy(each => each.Place.Line)
            .ToArray();
}
