namespace Nightstand.Packer;

/// <summary>A place in a source file; lines count from 1.</summary>
public readonly record struct SourcePlace(string File, int Line = 1)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => $"{File}({Line})";
}

/// <summary>A mistake in the content, worded so that the build and editors can jump to it.</summary>
public sealed class ContentException(SourcePlace place, string problem) : Exception($"{place}: error: {problem}")
{
    public SourcePlace Place { get; } = place;

    public string Problem { get; } = problem;
}
