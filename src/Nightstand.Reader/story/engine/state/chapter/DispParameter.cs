namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The parameters shown in the three slots of the menu bar.</summary>
public sealed class DispParameter
{
    public const int DataNum = 3;

    public Data?[] data = [new(), new(), new()];

    public Data? Get(int index)
    {
        if (index is < 0 or >= DataNum)
            return null;
        Array.Resize(ref data, DataNum);
        return data[index] ??= new Data();
    }

    public string[] GetCodes() => [.. Enumerable.Range(0, DataNum).Select(index => data.ElementAtOrDefault(index)?.code ?? "")];

    public int GetIndex(string code) => Array.IndexOf(GetCodes(), code);

    public bool IsDisp(string code) => code != "" && GetIndex(code) >= 0;

    /// <summary>One slot; its code is empty while it shows nothing.</summary>
    public sealed class Data
    {
        public string code = "";
    }
}
