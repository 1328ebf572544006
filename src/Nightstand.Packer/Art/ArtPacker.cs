/*
 * Turns the art folder into deferred jobs that render pictures and put them into the package.
 * Calling Jobs walks the folders and settles a destination and a picture form for what it finds;
 * reading and rendering wait until the returned actions run. Assets and LoosePictures make most of
 * those actions, and the AddEntry delegate they are given hides whether an entry goes to a bundle,
 * the images or the built-in files. Bundle art passes through AddAsset, which pairs a picture with
 * a JSON record of its size and offset, while loose pictures go in without one.
 */
using System.Text.Json;
using Nightstand.Packer.Output;
using SkiaSharp;

namespace Nightstand.Packer.Art;

/// <summary>Sorts the files under art/ into bundles, remote images and built-in pictures, as one job a file.</summary>
internal sealed class ArtPacker(string root, PictureCache pictures, Package package)
{
    private const string CharacterSettings = "CharacterParameter.json";

    private static readonly byte[] DefaultCharacterSettings =
        Records.ToJson(new { type = "CharacterParameter", anchor = 0, posEffect = new { x = 0, y = 290 } });

    private delegate void AddEntry(string name, byte[] bytes, string source);

    /// <summary>The slow pictures come first, so that no core is left with one at the end.</summary>
    public IEnumerable<Action> Jobs() =>
    [
        .. Entries("backgrounds").SelectMany(Background),
        .. Entries("stills").SelectMany(Still),
        .. LoosePictures("images", package.AddImage),
        .. LoosePictures("builtin", package.AddBuiltIn),
        .. Entries("characters").SelectMany(Character),
        .. Entries("skins").SelectMany(Skin),
    ];

    private IEnumerable<string> Entries(string folder) => SourceFolder.Entries(Path.Join(root, folder));

    private IEnumerable<Action> Background(string path)
    {
        var id = SourceFolder.IdOf(path);
        var add = Into(BundleNames.Background(id));
        // A lone file becomes an entry named by its id, while the files of a folder keep their own
        // names.
        return File.Exists(path) ? [() => AddAsset(path, $"{id}", PictureForm.Smallest, add)] : Assets(path, PictureForm.Smallest, add);
    }

    private IEnumerable<Action> Still(string path) =>
        Assets(path, PictureForm.Smallest, Into(BundleNames.Still(Path.GetFileNameWithoutExtension(path))));

    private IEnumerable<Action> Skin(string folder) => Assets(folder, PictureForm.Png, Into(BundleNames.Skin(SourceFolder.IdOf(folder))));

    private IEnumerable<Action> Character(string folder)
    {
        var id = SourceFolder.IdOf(folder);
        var bundle = BundleNames.Character(id);
        var add = BundleNames.IsBuiltInCharacter(id) ? IntoBuiltIn(bundle) : Into(bundle);

        bool Lacks(string file) => !File.Exists(Path.Join(folder, Path.GetFileName(file)));
        // This runs while Jobs is listing the folders, not inside one of the returned actions.
        if (Lacks(CharacterSettings))
            add(CharacterSettings, DefaultCharacterSettings, folder);
        // A shared feeling is left out when the character's folder has a file of the same name,
        // extension included: its own smile.svg replaces feelings/smile.svg, but a smile.png would
        // not.
        var feelings = Entries("feelings").Where(Lacks).SelectMany(file => Assets(file, PictureForm.Png, add));
        return Assets(folder, PictureForm.Trimmed, add).Concat(feelings);
    }

    private IEnumerable<Action> LoosePictures(string folderName, AddEntry add)
    {
        var folder = Path.Join(root, folderName);
        return SourceFolder.Files(folder).Select(path => (Action)(() =>
        {
            var name = SourceFolder.RelativeName(folder, path);
            // The name must end as the encoded bytes do: "a.jpg.svg" becomes "a.jpg" and is drawn
            // as JPEG, "a.svg" becomes "a.png". Other files keep their names, and the cache
            // returns their bytes unchanged.
            var isJpeg = name.EndsWith(".jpg.svg", StringComparison.Ordinal);
            if (Path.GetExtension(name) == ".svg")
                name = Path.ChangeExtension(name, isJpeg ? null : ".png");
            add(name, pictures.Get(path, isJpeg ? PictureForm.Jpeg : PictureForm.Png).Bytes, path);
        }));
    }

    private AddEntry Into(string bundle) => (name, bytes, source) => package.AddToBundle(bundle, name, bytes, source);

    private AddEntry IntoBuiltIn(string folder) => (name, bytes, source) => package.AddBuiltIn($"{folder}/{name}", bytes, source);

    private IEnumerable<Action> Assets(string path, PictureForm form, AddEntry add) =>
        SourceFolder.Files(path).Select(file => (Action)(() => AddAsset(file, Path.GetFileNameWithoutExtension(file), form, add)));

    private void AddAsset(string path, string name, PictureForm form, AddEntry add)
    {
        if (Path.GetExtension(path) == ".json")
        {
            add($"{name}.json", ReadRecord(path), path);
            return;
        }

        // A hand-written record names its picture, so that picture must keep a size and an extension that can be foreseen.
        var hasOwnRecord = File.Exists(Path.ChangeExtension(path, ".json"));
        // For a drawing, the PNG form also keeps the whole canvas, so there is no trimming offset
        // that the hand-written record would have to know.
        var picture = pictures.Get(path, hasOwnRecord ? PictureForm.Png : form);
        add(name + picture.Extension, picture.Bytes, path);
        if (!hasOwnRecord)
            add($"{name}.json", Describe(picture, name, path), path);
    }

    private static byte[] Describe(Picture picture, string name, string path)
    {
        // The cache returns a file that is not SVG without decoding it, so this is where one that
        // is no picture shows itself.
        var size = SKBitmap.DecodeBounds(picture.Bytes);
        if (size.IsEmpty)
            throw new SourcePlace(path).Error("this is neither a picture nor a JSON record");
        return Records.ToJson(new
        {
            type = "TextureExtData",
            x = picture.X,
            y = picture.Y,
            textureWidth = size.Width,
            textureHeight = size.Height,
            texture = name + picture.Extension,
        });
    }

    private static byte[] ReadRecord(string path)
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            // Parsed just as a check: the record is packed byte for byte as it was written.
            JsonDocument.Parse(bytes).Dispose();
            return bytes;
        }
        catch (JsonException error)
        {
            throw new SourcePlace(path, (int)(error.LineNumber ?? 0) + 1).Error(error.Message);
        }
    }
}
