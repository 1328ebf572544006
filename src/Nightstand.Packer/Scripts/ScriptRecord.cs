using Nightstand.Packer.Output;

#pragma warning disable IDE1006 // Each name is that of the stored record.

namespace Nightstand.Packer.Scripts;

/// <summary>A chapter as the app reads it; the names are those of the stored record.</summary>
public sealed record ScriptRecord(List<CommandRecord> commands, List<AssetRecord> AssetList)
{
    public string type => "ScriptData";

    public byte[] ToJson() => Records.ToJson(this);
}

/// <summary>One command, with every argument spelt out.</summary>
public sealed record CommandRecord(int id, string commandName, string[] args)
{
    public int jumpId { get; set; }
    public int choiceNumber { get; set; }
    public int choiceWordNumber { get; set; }
}

public enum AssetType { AssetBundle, GeneralImage }

/// <summary>Something to download, and the first command that needs it.</summary>
public sealed record AssetRecord(AssetType type, string name, int commandId);
