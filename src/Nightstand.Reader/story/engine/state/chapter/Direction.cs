/*
 * Holds the running screen effects as a list with one entry per id, provided that callers go
 * through Add, which updates a running entry in place, and Remove or RemoveAll, which drop
 * entries.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The screen effects that are running.</summary>
public sealed class Direction
{
    public List<Data> playDirections = [];

    public void Add(int id, float time, Color color, bool bBgOnly, float blurSize, DisplayPos pos)
    {
        // Starting id 3 twice leaves a single entry, at its old place in the list, with the second
        // call's arguments.
        var data = playDirections.Find(running => running.id == id) ?? playDirections.Added(new Data { id = id });
        (data.time, data.color, data.bBgOnly, data.blurSize, data.pos) = (time, color, bBgOnly, blurSize, pos);
    }

    public void Remove(int id) => playDirections.RemoveAll(running => running.id == id);

    public void RemoveAll() => playDirections.Clear();

    /// <summary>The arguments that an effect was started with.</summary>
    public sealed class Data
    {
        public int id;
        public float time;
        public Color color;
        public bool bBgOnly;
        public float blurSize;
        public DisplayPos pos;
    }
}
