using System.Collections.Concurrent;
using System.Text.Json;

namespace Nightstand.Engine;

/// <summary>Named assets. Each is a picture, a sound, or a record ("name.json") whose "type" names its class.</summary>
public abstract class AssetStore
{
    private static readonly string[] PictureExtensions = [".webp", ".png", ".jpg"];
    private static readonly string[] SoundExtensions = [".ogg", ".wav"];

    private static readonly ConcurrentDictionary<Type, Func<AssetStore, string, object?>> Loaders = new()
    {
        [typeof(Picture)] = (store, name) => Picture.Decode(store.ReadFirst(name, PictureExtensions)),
        [typeof(SoundClip)] = (store, name) => SoundClip.Decode(store.ReadFirst(name, SoundExtensions)),
    };

    private readonly ConcurrentDictionary<(string Name, Type Type), object?> loaded = new();

    /// <summary>
    /// Says how a type is made from a store and an asset's name, on any thread. One with no loader is read as a plain record.
    /// </summary>
    public static void Register<T>(Func<AssetStore, string, T?> loader) where T : class => Loaders[typeof(T)] = loader;

    /// <summary>The asset, made once and then shared; null when it is missing, damaged or of another kind. Blocks.</summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <summary>With no type, the asset is made by the loader that its record names, or else as a picture or a sound.</summary>
    public AssetRequest LoadAsync(string name, Type? type = null) =>
        new(this, name, Background.Run(() => type is null ? LoadAny(name) : Load(name, type)));

    /// <summary>For loaders: "name.json" as a new record, or null when there is none.</summary>
    public T? ReadRecord<T>(string name) where T : class => (T?)ReadRecord(name, typeof(T));

    /// <summary>An entry's bytes by its full name, or null.</summary>
    public abstract byte[]? Read(string entryName);

    /// <summary>Lets go of what has been loaded. Assets that were taken from the store stay alive.</summary>
    public void Unload() => loaded.Clear();

    /// <summary>The "type" of an asset's record; null when it has no record or the record does not say.</summary>
    public string? DeclaredType(string name) => Load<Heading>(name)?.type;

    private object? LoadAny(string name)
    {
        var declared = DeclaredType(name);
        return Loaders.Keys.FirstOrDefault(type => type.Name == declared) is { } registered
            ? Load(name, registered)
            : Load(name, typeof(Picture)) ?? Load(name, typeof(SoundClip));
    }

    private object? Load(string name, Type type) => loaded.GetOrAdd((name, type), _ =>
    {
        try
        {
            if (Loaders.TryGetValue(type, out var loader))
                return loader(this, name);
            return type == typeof(Heading) || (DeclaredType(name) ?? type.Name) == type.Name ? ReadRecord(name, type) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException)
        {
            Background.Post(() => Log.ReportDefect($"Asset {name} cannot be read as {type.Name}: {error.Message}"));
            return null;
        }
    });

    private object? ReadRecord(string name, Type type) => Read(name + ".json") is { } json ? RecordJson.FromJson(json, type) : null;

    private byte[]? ReadFirst(string name, string[] extensions) =>
        extensions.Select(extension => Read(name + extension)).FirstOrDefault(bytes => bytes is not null);

    private sealed class Heading
    {
        public string? type = null;
    }
}
