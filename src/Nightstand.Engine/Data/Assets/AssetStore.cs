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

    /// <summary>Each asset, or a weak reference to it when the store lets go of what nobody holds.</summary>
    private readonly Dictionary<(string Name, Type Type), object?> loaded = [];
    private readonly bool keepsUnused;

    /// <param name="keepsUnused">
    /// Keep every asset made until <see cref="Unload"/>. Otherwise an asset lives while somebody holds it, and is made again from its
    /// bytes, off the main thread, when it is next asked for: a chapter's pictures are most of the memory in a story, and few of them
    /// show at once.
    /// </param>
    protected AssetStore(bool keepsUnused) => this.keepsUnused = keepsUnused;

    /// <summary>
    /// Says how a type is made from a store and an asset's name, on any thread. One with no loader is read as a plain record.
    /// </summary>
    public static void Register<T>(Func<AssetStore, string, T?> loader) where T : class => Loaders[typeof(T)] = loader;

    /// <summary>
    /// The asset, made once and then shared while it is held; null when it is missing, damaged or of another kind. Blocks.
    /// </summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <summary>With no type, the asset is made by the loader that its record names, or else as a picture or a sound.</summary>
    public AssetRequest LoadAsync(string name, Type? type = null) =>
        new(this, name, Background.Run(() => type is null ? LoadAny(name) : Load(name, type)));

    /// <summary>For loaders: "name.json" as a new record, or null when there is none.</summary>
    public T? ReadRecord<T>(string name) where T : class => (T?)ReadRecord(name, typeof(T));

    /// <summary>An entry's bytes by its full name, or null.</summary>
    public abstract byte[]? Read(string entryName);

    /// <summary>Lets go of what has been loaded. Assets that were taken from the store stay alive.</summary>
    public void Unload()
    {
        lock (loaded)
            loaded.Clear();
    }

    /// <summary>The "type" of an asset's record; null when it has no record or the record does not say.</summary>
    public string? DeclaredType(string name) => Load<Heading>(name)?.type;

    private object? LoadAny(string name)
    {
        var declared = DeclaredType(name);
        return Loaders.Keys.FirstOrDefault(type => type.Name == declared) is { } registered
            ? Load(name, registered)
            : Load(name, typeof(Picture)) ?? Load(name, typeof(SoundClip));
    }

    private object? Load(string name, Type type)
    {
        var key = (name, type);
        if (TryGetLoaded(key, out var asset))
            return asset;
        var made = Make(name, type);
        lock (loaded)
        {
            // Made twice at once: the first one kept is the one that all share.
            if (TryGetLoaded(key, out asset))
                return asset;
            loaded[key] = keepsUnused || made is null ? made : new WeakReference(made);
            return made;
        }
    }

    private bool TryGetLoaded((string, Type) key, out object? asset)
    {
        lock (loaded)
        {
            if (!loaded.TryGetValue(key, out asset))
                return false;
            if (asset is not WeakReference held)
                return true;
            asset = held.Target;
            return asset is not null;
        }
    }

    private object? Make(string name, Type type)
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
    }

    private object? ReadRecord(string name, Type type) => Read(name + ".json") is { } json ? RecordJson.FromJson(json, type) : null;

    private byte[]? ReadFirst(string name, string[] extensions) =>
        extensions.Select(extension => Read(name + extension)).FirstOrDefault(bytes => bytes is not null);

    private sealed class Heading
    {
#pragma warning disable IDE1006 // The key in the file.
        public string? type = null;
#pragma warning restore IDE1006
    }
}
