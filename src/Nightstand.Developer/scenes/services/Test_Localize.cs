/*
 * Shows three sample labels and a page that switches their language. The start step loads the text
 * table, collects the file names of the localize folder and only then draws the page, so nothing
 * can be relabelled before the table is there. The language buttons merely move mPopupList, an
 * index into languages; ChangeLocalization applies it to the labels.
 */
namespace Nightstand.Reader.Developer;

/// <summary>Loads the "ui" table and labels its texts again in the language chosen.</summary>
public sealed class Test_Localize : BehaviourBase
{
    private const string SourceFolder = "/AssetBundle/localize/";

    public static readonly Template<Test_Localize> Template = TestScene.Of<Test_Localize>("Test_Localize", self => Kit.Column(16,
        Sample("ALBUM_EMPTY"), Sample("STILL_HINT_TITLE"), Sample("STILL_NEW")).At(0, -200).Node);

    private readonly string[] languages = Enum.GetNames<Network.LanguageId>();
    private readonly List<string> mAssetList = [];
    private int mPopupList;

    /// <summary>Every localized label of the scene takes the chosen language and is labelled again.</summary>
    public void ChangeLocalization()
    {
        var language = languages[mPopupList];
        // Searches the whole subtree, so a label added to the template's column is covered without
        // being registered here.
        foreach (var label in Node.GetAllInChildren<LocalizeExtension>())
        {
            label.Language = language;
            label.Localize(language);
        }
    }

    protected override Step OnStartStep()
    {
        var loaded = false;
        LocalizeManager.Load(LocalizeManager.UiTable, () => loaded = true);
        yield return Wait.Until(() => loaded);
        var folder = Path.Join(AppContext.BaseDirectory, SourceFolder.Trim('/'));
        if (Directory.Exists(folder))
        {
            mAssetList.AddRange(Directory.GetFiles(folder, "*.*").Where(path => !path.Contains(".meta", StringComparison.Ordinal))
                .Select(path => path.Replace('\\', '/').Split('/')[^1]));
        }
        ToolPage.On(this, DrawControls);
    }

    private static Node Sample(string key) => Kit.Heading(key).Set(label => label.Node.Add(new LocalizeExtension { Key = key })).Node;

    private void DrawControls(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        gui.BeginHorizontal();
        for (var i = 0; i < languages.Length; i++)
        {
            if (gui.Button((i == mPopupList ? "> " : "") + languages[i], minWidth: 200))
                mPopupList = i;
        }
        gui.EndHorizontal();
        if (gui.Button("ChangeLocalization"))
            ChangeLocalization();
        gui.Label(mAssetList.Count == 0 ? "localize: -" : "localize: " + string.Join(", ", mAssetList));
    }
}
