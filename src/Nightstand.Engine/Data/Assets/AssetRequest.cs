namespace Nightstand.Engine;

/// <summary>An asset on its way from a store.</summary>
public sealed class AssetRequest : IWaitable
{
    private readonly AssetStore store;
    private readonly string name;
    private readonly Job<object?> job;

    internal AssetRequest(AssetStore store, string name, Job<object?> job)
    {
        this.store = store;
        this.name = name;
        this.job = job;
    }

    public bool IsDone => job.IsDone;

    /// <summary>Null until done, and when the asset is missing or cannot be had as that type.</summary>
    public T? Get<T>() where T : class => IsDone ? job.Result as T ?? store.Load<T>(name) : null;
}
