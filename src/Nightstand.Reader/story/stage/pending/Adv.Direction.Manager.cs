/*
 * Sets out the calls that start, end and query screen effects, which callers address by an int id.
 * The class holds no state, and each method throws NotImplementedException as soon as it is
 * called.
 */
namespace Nightstand.Reader.Adv.Direction;

/// <summary>The running screen effects.</summary>
public sealed class Manager
{
    public static bool IsOneShot(int id) => throw new NotImplementedException();

    public void Init(Main main) => throw new NotImplementedException();

    public void Start(int id, float time, Color color, bool bBgOnly, float blurSize, Character.DisplayPos pos) => throw new NotImplementedException();

    public void End(int id) => throw new NotImplementedException();

    public void EndAll() => throw new NotImplementedException();

    public void Skip() => throw new NotImplementedException();

    public bool IsExecute(int id) => throw new NotImplementedException();
}
