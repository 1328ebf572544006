namespace Nightstand.Reader.Developer;

/// <summary>
/// Rows that a feature adds to the root page of the debug menu, after the built-in ones. Put a class that implements this, with a
/// constructor that takes nothing, in the menu's rows folder; the menu finds it by itself, and lists such classes by name.
/// </summary>
public interface IDebugMenuRows
{
    IEnumerable<DebugMenu.MenuItem> Rows(DebugMenu menu);
}

partial class DebugMenu
{
    private static readonly Lazy<IDebugMenuRows[]> featureRows = new(() =>
    [
        .. typeof(DebugMenu).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IDebugMenuRows)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (IDebugMenuRows)Activator.CreateInstance(type)!),
    ]);

    private IEnumerable<MenuItem> RootRows()
    {
        yield return new("シーン変更", MakeSceneChange);
        yield return new("ユーザーデータ", MakeUserData);
        yield return new("接続先サーバー", MakeConnectServer);
        yield return new("クラッシュレポート", MakeCrashlytics);
        yield return new("デバッグ時計", MakeTimeDebug);
        yield return new("章を指定して再生", ToAdvChapter);
        yield return new("名前のないシーン", MakeUnnamedScenes);
        yield return new("その他のツール", MakeTools);
        foreach (var rows in featureRows.Value)
        {
            foreach (var row in rows.Rows(this))
                yield return row;
        }
        yield return new("閉じる", Close);
    }
}
