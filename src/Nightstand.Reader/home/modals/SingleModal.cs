namespace Nightstand.Reader.Home.Modal;

/// <summary>A modal that the home can find while it lives, to close it before going elsewhere.</summary>
public abstract class SingleModal<T> : StandardModal where T : SingleModal<T>
{
    public static T? Instance { get; private set; }

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
