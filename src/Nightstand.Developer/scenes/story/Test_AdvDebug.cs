/*
 * Lists actions and story scripts as menu rows and launches the chosen script. Each menu goes
 * through MakeMenu, which replaces the rows of one shared grid; menus that need bundles are built
 * by steps started with Run, which keeps one such step at a time in coMenu. A launch goes from
 * ExecAsset to LoadAndPlay, which loads the script, records it in the history and calls ExecAdv to
 * fill SceneAdv.Option and change scenes. Skin, character view, depth and history live in the
 * preferences, so they outlast the scene.
 */
using System.Globalization;
using Nightstand.Reader.Adv;
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Developer;

/// <summary>The story test launcher: menus that load a chapter script from its bundle and play it, coming back here at its end.</summary>
public sealed partial class Test_AdvDebug : UIBase
{
    public enum MenuType { Button, Label }

    public enum ExecuteType { Excel, Asset }

    public const string kExecuteHistory = "kDEBUG_EXEC_HISTORY_ANM";
    public const string kCurrentSkin = "kDEBUG_CURRENT_SKIN_ANM";
    public const string kCurrentCharaView = "kDEBUG_CURRENT_CHARA_VIEW_ANM";
    public const string kCurrentDepth = "kDEBUG_CURRENT_DEPTH_ANM";
    private const string kBeginning = "AdvDebug_Beginning";
    private const string kRemoveBookData = "AdvDebug_RemoveBookData";

    /// <summary>A book parameter definition of a story spreadsheet; the spreadsheet route has no body, so the list stays empty.</summary>
    public static List<DebugBookParameter> debugBookParams = [];

    public ITemplate<DebugMenuItem> menuTemplate = DebugMenuItem.Template;
    public Label labelTitle = null!;
    public Grid grid = null!;
    public ScrollView scrollView = null!;
    public bool bBeginning;
    public bool bRemoveBookData;

    /// <summary>
    /// The latest step started by Run, kept so that the next one can stop it; null until the first.
    /// </summary>
    private StepHandle? coMenu;

    public static int CurrentSkinId
    {
        get => Preferences.GetInt(kCurrentSkin, 1);
        set => Store(kCurrentSkin, value);
    }

    public static SkinType CurrentCharaSkinType
    {
        get => (SkinType)Preferences.GetInt(kCurrentCharaView, (int)SkinType.Anime);
        set => Store(kCurrentCharaView, (int)value);
    }

    public static bool CurrentDepthType
    {
        get => Preferences.GetInt(kCurrentDepth) != 0;
        set => Store(kCurrentDepth, value ? 1 : 0);
    }

    /// <summary>
    /// Replaces the whole menu. A row's callback may itself call this, directly or through Choose,
    /// so the row that was pressed can be among those destroyed.
    /// </summary>
    public void MakeMenu(string title, List<Menu> menus)
    {
        SetText(labelTitle, title);
        // Works on a copy, because destroying a child may change the collection being walked.
        foreach (var child in grid.Node.Children.ToList())
        {
            // Switched off first, so the old row is already out of use if its destruction takes
            // effect later.
            child.IsActive = false;
            child.Destroy();
        }
        foreach (var menu in menus)
        {
            var row = Instantiate(menuTemplate, grid.Node);
            SetText(row.Node.GetInChildren<Label>(), menu.name);
            var button = row.Node.GetInChildren<ButtonWidget>();
            if (menu.type == MenuType.Button && button is not null)
                SetButtonListener(button, menu.callback, menu.bOneShotButton);
            else if (menu.type == MenuType.Label)
            {
                // A label row comes from the same template as a button row, so its button and
                // sprite are disabled to leave the text. Its callback is not attached.
                button?.Enabled = false;
                row.Node.GetInChildren<Sprite>()?.Enabled = false;
            }
        }
        // The new rows are laid out before the scroll view is reset, so that it works from their
        // final places.
        grid.Reposition();
        scrollView.ResetPosition();
        scrollView.RestrictWithinBounds(instant: true);
    }

    /// <summary>
    /// The current values are formatted into the titles when the menu is built, which is why Choose
    /// builds it again after storing one. The numbers are script names for LoadAndPlay, not
    /// positions in the list.
    /// </summary>
    public void MakeRoot() => MakeMenu("メニュー",
    [
        new($"スキン選択 現在={CurrentSkinId}", SelectSkin),
        new($"キャラ表示選択 現在={CurrentCharaSkinType}", SelectCharaView),
        new("プロト ストーリー", () => ExecAsset("1")),
        new("キャラ配置", () => ExecAsset("3")),
        new("選択肢", () => ExecAsset("2")),
        new("背景シェア", () => ExecAsset("5")),
        new("カスタムキャラ選択", () => ExecAsset("6")),
        new("パラメーター", () => ExecAsset("8")),
        new("演出", () => ExecAsset("9")),
        new("SNS", () => ExecAsset("7")),
        new("サウンド", () => ExecAsset("4")),
        new("β試験用追加サンプル", () => ExecAsset("11")),
    ]);

    public void SelectSkin()
    {
        // Clears the old rows at once; ListSkins fills the menu when its step gets there.
        MakeMenu("スキン選択", []);
        Run(ListSkins());
    }

    public void SelectCharaView() => MakeMenu("キャラ表示選択",
    [
        new("ノベル", () => Choose(() => CurrentCharaSkinType = SkinType.Novel)),
        new("アニメ", () => Choose(() => CurrentCharaSkinType = SkinType.Anime)),
        new("戻る", MakeRoot),
    ]);

    public void SelectDepth() => MakeMenu("被写界深度選択",
    [
        new("ON", () => Choose(() => CurrentDepthType = true)),
        new("OFF", () => Choose(() => CurrentDepthType = false)),
        new("戻る", MakeRoot),
    ]);

    public void ExecuteAssetSelect() => Run(ListScripts());

    public void ExecAsset(string name) => Run(LoadAndPlay(name));

    public void ExecuteFileSelect() { }

    public void ExecuteMakeAsset() { }

    public void MakeAssets() { }

    public void ExecuteFromHistory() { }

    public void ExecuteRemoveHistory()
    {
        // An empty object parses to a History whose list keeps its initial, empty value.
        Preferences.SetString(kExecuteHistory, "{}");
        MakeRoot();
    }

    public static void AddHistory(string path, string name, ExecuteType type)
    {
        // With no stored history the empty text fails to parse as JSON, and Parse turns that into
        // an empty history.
        var history = History.Parse(Preferences.Has(kExecuteHistory) ? Preferences.GetString(kExecuteHistory) : "");
        // HistoryData is a record, so entries are equal when path, name and type all match:
        // launching "3" twice leaves one entry, at the front.
        history.Add(new HistoryData { path = path, name = name, execType = type });
        Preferences.SetString(kExecuteHistory, history.ToJson());
    }

    /// <summary>Hands the script to the story scene, which comes back here when the chapter ends.</summary>
    public void ExecAdv(ScriptData script, int bookId, string chapterCode)
    {
        // The option outlives this scene and carries the launch into the next, so everything must
        // be set before LoadAsync. The chapter id is reset to 0 here so that an earlier launch's
        // id does not remain when the lookup below finds nothing.
        var option = SceneAdv.Option;
        (option.Script, option.NextScene, option.bookId, option.chapterId, option.chapterCode) =
            (script, SceneId.Test_AdvDebug, bookId, 0, chapterCode);
        var known = InGamePollingManager.BookMetaChache?.book_meta.chapter.FirstOrDefault(chapter => chapter.code == chapterCode);
        if (known is not null)
            option.chapterId = known.id;
        // Without home data the owner is -1. Any result that is not positive falls back to the
        // given book: owner 7 gives 7, while owner -1 with bookId 3 gives 3.
        var owner = InGamePollingManager.HomeDataChache?.GetBookIdByChapterId(option.chapterId) ?? -1;
        option.originalBookId = owner > 0 ? owner : bookId;
        // Both switches clear stored data before the story scene is loaded, so that it starts
        // without it.
        if (bBeginning)
            SceneAdv.ClearChapterData(chapterCode);
        if (bRemoveBookData)
            SceneAdv.ClearBookData(bookId);
        SceneManager.LoadAsync(SceneId.SceneAdv);
    }

    protected override void OnStart() => ToolPage.On(this, DrawControls);

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    private void Choose(Action store)
    {
        // Stored before the root menu is rebuilt, as its titles read the preferences.
        store();
        MakeRoot();
    }

    private void Run(Step step)
    {
        // Stops the previous step first, so that a slower listing or script load cannot replace
        // the new one's menu or change scenes.
        StopStep(coMenu);
        coMenu = StartStep(step);
    }

    private Step ListSkins()
    {
        yield return null;
        List<Menu> rows = [];
        foreach (var bundle in AssetBundles.Manager.GetAssetNames("skin/skin*"))
        {
            // "skin/skin12" becomes the row "12", while a name with anything but a number after
            // the prefix gets no row. Each pass has its own id, so each callback stores the right
            // one.
            if (int.TryParse(bundle.Replace("skin/skin", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                rows.Add(new($"{id}", () => Choose(() => CurrentSkinId = id)));
        }
        rows.Add(new("戻る", MakeRoot));
        MakeMenu("スキン選択", rows);
    }

    private Step ListScripts()
    {
        // The manifest is fetched only when missing, as the bundle names come from the manager. A
        // failed download ends the step with a title and no rows; the bar's buttons still open
        // other menus.
        if (!AssetBundles.Manager.IsExistManifest)
        {
            MakeMenu("アセットリストダウンロード中", []);
            var download = AssetBundles.Manager.DownloadManifest();
            yield return download;
            if (download.Error == AssetBundleError.DownloadFailed)
            {
                MakeMenu("アセットリストダウンロード失敗", []);
                yield break;
            }
        }
        // The prefix is cut off, so "script/script3" is shown as "3", the form that ExecAsset
        // takes.
        MakeMenu("Asset選択", [.. AssetBundles.Manager.GetAssetNames("script/*")
            .Select(bundle => bundle.Replace("script/script", ""))
            .Select(name => new Menu(name, () => ExecAsset(name)))]);
    }

    private Step LoadAndPlay(string name)
    {
        var load = AssetBundles.Manager.LoadAsset(Utility.GetScriptAssetBundleName(ScriptData.GetFileName(name)), name, typeof(ScriptData));
        yield return load;
        // A load error and an asset that is absent or not a ScriptData end alike, in a menu that
        // only leads back.
        if (load.Error != AssetBundleError.None || load.GetAsset<ScriptData>() is not { } script)
        {
            MakeMenu("ロード失敗", [new("戻る", MakeRoot)]);
            yield break;
        }
        // Recorded only after a successful load, and before the scene changes. The script's name
        // also serves as its chapter code.
        AddHistory("", name, ExecuteType.Asset);
        ExecAdv(script, BookOf(name), name);
    }

    /// <summary>The book of the last home-data chapter with this code, in series and then book order; 0 when none has it.</summary>
    private static int BookOf(string code)
    {
        // A later match overwrites an earlier one: with the code in books 4 and then 9, the result
        // is 9. Without home data the loop has nothing to walk and 0 is returned.
        var bookId = 0;
        foreach (var series in InGamePollingManager.HomeDataChache?.book_list.series ?? [])
        {
            foreach (var book in series.book.Where(book => book.chapter.Any(chapter => chapter.code == code)))
                bookId = book.id;
        }
        return bookId;
    }

    /// <summary>One row of a launcher menu.</summary>
    public sealed record Menu(string name, Action? callback, MenuType type = MenuType.Button, bool bOneShotButton = true);

    /// <summary>A book parameter definition of a story spreadsheet.</summary>
    public sealed class DebugBookParameter
    {
        public bool bGlobal;
        public string code = "";
        public ParameterType parameterType;
        public int max_value;
        public string image = "";
    }
}
