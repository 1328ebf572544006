namespace Nightstand.Formats;

/// <summary>Where things lie in a folder that the packer wrote.</summary>
public sealed record PackedContent(string Root)
{
    /// <summary>The folder that the build puts beside the running program.</summary>
    public static PackedContent Default { get; } = new(Path.Join(AppContext.BaseDirectory, "content"));

    /// <summary>The developer tools' own content, which the build puts beside the library.</summary>
    public static PackedContent Tools { get; } = new(Path.Join(AppContext.BaseDirectory, "developer-content"));

    public string LibraryFile => Path.Join(Root, "library.json");

    public string BuiltIn => Path.Join(Root, "builtin");

    public string Served => Path.Join(Root, "served");

    public string Bundles => Path.Join(Served, "bundles");

    public string ManifestFile => Path.Join(Bundles, "manifest");

    public string Images => Path.Join(Served, "General_img", "client");

    /// <summary>A folder for each comic chapter, with its package file and its pages, all enciphered.</summary>
    public string Comics => Path.Join(Served, "comic");
}
