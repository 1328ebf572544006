namespace Nightstand.Reader.Root.Modal;

/// <summary>Brings an account from another device at first start.</summary>
public sealed class DataTransfer : UIBase
{
    public static Template<DataTransfer> Template => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();
}
