namespace Nightstand.Reader.Adv;

/// <summary>Something to download, and the first command that needs it.</summary>
public sealed class AssetData
{
    public enum AssetType { AssetBundle, GeneralImage }

    public AssetType type;
    public string name = "";
    public int commandId;
}
