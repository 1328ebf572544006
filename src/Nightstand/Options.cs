using Nightstand.Reader;

namespace Nightstand;

internal enum RendererKind { Auto, Gpu, Cpu }

/// <summary>What the command line asked for.</summary>
internal sealed record Options
{
    public string DataFolder { get; init; } = Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Nightstand");

    public Uri? Server { get; init; }

    public int? ServePort { get; init; }

    /// <summary>The names under which readers reach a published server; null for one on this machine alone.</summary>
    public IReadOnlyList<string>? PublicNames { get; init; }

    public RendererKind Renderer { get; init; }

    public LaunchArguments Arguments { get; init; } = new();
}
