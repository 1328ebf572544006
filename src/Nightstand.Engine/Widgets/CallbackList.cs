using System.Collections;

namespace Nightstand.Engine;

/// <summary>Callbacks run in order, of which some may be marked to run only once. A callback may change the list.</summary>
public sealed class CallbackList : IEnumerable<Action>
{
    private readonly List<(Action Callback, bool OneShot)> entries = [];

    public int Count => entries.Count;

    /// <summary>Appends the callback unless it is listed already.</summary>
    public void Add(Action callback, bool oneShot = false)
    {
        if (!entries.Exists(entry => entry.Callback == callback))
            entries.Add((callback, oneShot));
    }

    /// <summary>Replaces every callback by this one, or by none.</summary>
    public void Set(Action? callback, bool oneShot = false)
    {
        Clear();
        if (callback != null)
            Add(callback, oneShot);
    }

    public void Remove(Action callback) => entries.RemoveAll(entry => entry.Callback == callback);

    public void Clear() => entries.Clear();

    public void Invoke()
    {
        foreach (var entry in entries.ToArray())
        {
            // A one-shot entry leaves before it runs, so that it can bind itself again.
            if (entry.OneShot ? entries.Remove(entry) : entries.Contains(entry))
                entry.Callback();
        }
    }

    public IEnumerator<Action> GetEnumerator() => entries.Select(entry => entry.Callback).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
