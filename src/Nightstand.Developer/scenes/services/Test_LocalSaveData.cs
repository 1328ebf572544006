/*
 * Loads the test save file, changes its number, map and list, and writes it back in one pass at
 * scene start.
 */
namespace Nightstand.Reader.Developer;

/// <summary>An enciphered save file that grows by one step on every visit.</summary>
public sealed class Test_LocalSaveData : BehaviourBase
{
    public static readonly Template<Test_LocalSaveData> Template = TestScene.Of<Test_LocalSaveData>("Test_LocalSaveData");

    protected override void OnStart()
    {
        var data = new Test_SaveData();
        data.Load();
        foreach (var _ in data.dic)
        {
        }
        foreach (var _ in data.list)
        {
        }
        data.val_int++;
        // A missing key counts as 0, so the entry starts at 2.
        data.dic["hoge"] = data.dic.GetValueOrDefault("hoge") + 2;
        data.list.Add(data.val_int);
        data.Save();
    }
}
