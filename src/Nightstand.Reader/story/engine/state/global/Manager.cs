using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Data.Global;

/// <summary>The store of the state that all books share.</summary>
public sealed class Manager : Store<GlobalData>
{
    public bool Load() => Bind(Crypt.MD5.Hash("global_data")).Load();

    public void Overwrite(ChapterStartReply.GameParameter[]? given)
    {
        if (given == null)
            return;
        foreach (var entry in given)
            data.parameters[entry.code] = new() { id = entry.id, code = entry.code, name = entry.name, value = entry.value };
        SetCache();
    }

    public string GetName(string code) => data.parameters.GetValueOrDefault(code)?.name ?? "";

    public int GetParameter(string code) => data.parameters.GetValueOrDefault(code)?.value ?? 0;

    /// <summary>A parameter that the server knows is sent to it at once. An empty code sets nothing.</summary>
    public void SetParameter(string code, int value)
    {
        if (code == "")
            return;
        var entry = data.parameters.GetValueOrDefault(code) ?? (data.parameters[code] = new() { code = code });
        entry.value = value;
        if (entry.id != 0)
            new BookSetGameParameter { post_data = { game_parameter_id = entry.id, value = value } }.Send();
    }
}
