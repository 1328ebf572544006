/*
 * Declares a loading bar's percentage and its wait; each member throws NotImplementedException
 * when used, WaitFinish at the call itself, before a Step exists.
 */
namespace Nightstand.Reader.Common.Loading;

/// <summary>A loading bar.</summary>
public sealed class Progress : UIBase
{
    public float Current => throw new NotImplementedException();

    public void Reset() => throw new NotImplementedException();

    public void SetCurrent(float percent) => throw new NotImplementedException();

    public void AddCurrent(float percent) => throw new NotImplementedException();

    public Step WaitFinish() => throw new NotImplementedException();
}
