using Nightstand.Formats;

namespace Nightstand.Engine;

/// <summary>The assets that ship beside the executable, named by path ("Common/ui"). They are few, so what is made is kept.</summary>
public sealed class BuiltIn(string folder) : AssetStore(keepsUnused: true)
{
    public static BuiltIn Assets { get; } = new(PackedContent.Default.BuiltIn);

    public override byte[]? Read(string entryName) =>
        ConfinedPath.TryJoin(folder, entryName, out var path) && File.Exists(path) ? File.ReadAllBytes(path) : null;
}
