/*
 * Builds bundle names from ids, names and chapter codes, so that the code that packs a bundle and
 * the code that refers to it agree.
 */
namespace Nightstand.Packer.Output;

/// <summary>The names under which the app asks for bundles.</summary>
internal static class BundleNames
{
    public static bool IsBuiltInCharacter(int id) => id is 97 or 98 or 102 or 171;

    /// <summary>
    /// Character 97 gives "character/97", while character 5 gives "character/chara5".
    /// </summary>
    public static string Character(int id) => IsBuiltInCharacter(id) ? $"character/{id}" : $"character/chara{id}";

    public static string Background(int id) => $"bg/bg{id}";

    public static string Sound(int id) => $"sound/sound{id}";

    public static string Skin(int id) => $"skin/skin{id}";

    public static string Still(string name) => $"still/still{name}";

    public static string Script(string chapterCode) => $"script/script{chapterCode}";

    public static string Table(string name) => $"localize/localize{name}";
}
