/*
 * Builds the menu's sub-pages by replacing the rows on show. Pages of plain rows hand a list to
 * Make; the clock and chapter pages also need input items, so they clear both lists, add their
 * rows and call EndPage themselves. The back row goes in last, because EndPage ties the back key
 * to the last entry of items.
 */
using System.Globalization;

namespace Nightstand.Reader.Developer;

partial class DebugMenu
{
    /// <summary>
    /// Set to 1 by the clock page's confirm row and deleted by its reset row; both save before the
    /// reboot scene loads.
    /// </summary>
    public const string kDebugTimerSet = "kDebugTimerSet";

    public void MakeSceneChange() => Make(
    [
        .. Enum.GetValues<SceneId>().Order().Select(id => new MenuItem(id.ToString(), () => SwitchTo(id))),
        Back(),
    ]);

    /// <summary>
    /// The checked casts throw for a total that does not fit an int, instead of spending a wrapped
    /// amount.
    /// </summary>
    public void MakeUserData() => Make(
    [
        new($"プレイヤーID:{Network.Manager.PlayerId.ToString(CultureInfo.InvariantCulture)}", null),
        new("ローカルのダイヤ所持数-10", () => DiaParam.UseDiamond(10)),
        new("ローカルのパス所持数-10", () => KeyParam.UseKey(10)),
        new("無料ポイント所持数+10", () => SetFreePoints(FreePointParam.FreePoint + 10)),
        new("ローカルのダイヤ所持数を０にする", () => DiaParam.UseDiamond(checked((int)DiaParam.TotalDia))),
        new("ローカルのパス所持数を０にする", () => KeyParam.UseKey(checked((int)KeyParam.TotalKey))),
        new("ローカルの無料ポイント所持数を０にする", () => SetFreePoints(0)),
        new("新規ユーザーにする", () => DeleteUser(ResetToNewUser)),
        Back(),
    ]);

    public void MakeConnectServer() => Make(
    [
        .. Enum.GetValues<Network.ServerConfig.ServerKind>().Order().Select(kind => new MenuItem(
            kind == Network.ServerConfig.Kind ? $"> {kind}" : kind.ToString(),
            () =>
            {
                // The server is set before the reboot scene loads; Init then returns the menu,
                // which outlives the scene, to its root page.
                Network.ServerConfig.SetDefaultApiUrl(kind);
                SceneManager.Load(SceneId.SceneReboot);
                Init();
            })),
        Back(),
    ]);

    public void MakeCrashlytics() => Make(
    [
        new("ThrowNonFatal", () => Services.StandIns.CrashReporter.LogException(new InvalidOperationException("test"))),
        Back(),
    ]);

    public void MakeTimeDebug()
    {
        ClearItems();
        ClearInputItems();
        // Kept in items like a plain row, so that ClearItems discards it with the rest.
        items.Add(Instantiate(timeItemTemplate, grid.Node));
        AddRow(new("決定", () =>
        {
            Preferences.SetInt(kDebugTimerSet, 1);
            Preferences.Save();
            SceneManager.Load(SceneId.SceneReboot);
        }));
        AddRow(new("現在時間に戻す", () =>
        {
            Preferences.Delete(kDebugTimerSet);
            Preferences.Save();
            SceneManager.Load(SceneId.SceneReboot);
        }));
        AddRow(Back());
        EndPage();
    }

    public void ToAdvChapter()
    {
        ClearItems();
        ClearInputItems();
        // Input rows go into inputItems, so the back row stays last in items. The book ID lands in
        // a field that the tools page uses too.
        AddInput("ブックIDを入力してください", id => inputBookId = id);
        AddInput("チャプターIDを入力してください", id => inputChapterId = id);
        AddRow(new("章を指定再生", () =>
        {
            // A press does nothing when the home data is absent or lacks the book or chapter.
            if (Network.InGamePollingManager.HomeDataChache?.GetBook(inputBookId)?.GetChapter(inputChapterId) is not null)
                StartStep(DebugRequestStartChapter());
        }));
        AddRow(Back());
        EndPage();
    }

    public void MakeDebugLog() { }

    public void MakeAds() { }

    private static void SwitchTo(SceneId id)
    {
        SceneManager.LoadAsync(id);
        Instance?.Init();
    }

    /// <summary>
    /// Passes a whole point record, with cost and gain carried over so that only the count changes:
    /// at 25 points, the +10 row passes 35.
    /// </summary>
    private static void SetFreePoints(long count) => FreePointParam.SetFreePointParameter(new Network.Api.ShopGetList.Point
    {
        cost_point = FreePointParam.CostPoint,
        gain_count = FreePointParam.GainCount,
        point_count = checked((int)count),
    });

    /// <summary>What the new-user row does once the server has let go of the device.</summary>
    private static void ResetToNewUser()
    {
        // The new player starts at the terms, which an open menu would cover, showing the old player's id.
        Instance?.Close();
        Home.SaveData.Book.Manager.Delete();
        Home.SaveData.Home.Manager.Delete();
        AccountPlugin.Delete();
        SceneManager.Load(SceneId.SceneReboot);
    }

    private MenuItem Back() => new("Back", Init);

    private void AddRow(MenuItem entry)
    {
        var item = Instantiate(itemTemplate, grid.Node);
        item.Init(entry.text, entry.callback);
        items.Add(item);
    }

    private void AddInput(string text, Action<int> onValue)
    {
        var item = Instantiate(inputItemTemplate, grid.Node);
        item.Init(text, onValue);
        inputItems.Add(item);
    }
}
