/*
 * Opens YAML files either as raw nodes, through Load, or as typed objects, through Read. Both go
 * through Reading, which owns the open file and turns a parser's exception into an error at a
 * source place.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Nightstand.Packer;

/// <summary>Reads YAML sources, reporting their mistakes by file and line.</summary>
internal static class YamlFile
{
    /// <summary>
    /// An empty file gives an empty mapping, and only the first document of a file is read. A root
    /// that is a list or a lone value is an error at its own line.
    /// </summary>
    public static YamlMappingNode Load(string path) => Reading(path, text =>
    {
        var stream = new YamlStream();
        stream.Load(text);
        return stream.Documents.FirstOrDefault()?.RootNode switch
        {
            null => [],
            YamlMappingNode mapping => mapping,
            var other => throw PlaceOf(other, path).Error("expected lines of the form name: value"),
        };
    });

    /// <summary>A field that the type does not have is a mistake.</summary>
    public static T Read<T>(string path) where T : new() => Reading(path, text =>
        new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithDuplicateKeyChecking()
            .Build()
            .Deserialize<T?>(text) ?? new T());

    public static SourcePlace PlaceOf(YamlNode node, string path) => new(path, (int)node.Start.Line);

    private static T Reading<T>(string path, Func<TextReader, T> read)
    {
        using var text = File.OpenText(path);
        try
        {
            return read(text);
        }
        catch (YamlException error)
        {
            // The line comes from the outer exception, but the message from the innermost one,
            // since the deserializer can wrap the actual cause.
            throw new SourcePlace(path, (int)error.Start.Line).Error(error.GetBaseException().Message);
        }
    }
}
