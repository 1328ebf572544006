/*
 * Declares the backlog's set-up, clearing, opening and adding of lines. It stores nothing, and
 * each method throws NotImplementedException when called.
 */
namespace Nightstand.Reader;

/// <summary>The backlog.</summary>
public sealed class LogManager : UIBase
{
    public void Init(Adv.Main main) => throw new NotImplementedException();

    public void ClearLog() => throw new NotImplementedException();

    public void OnOpen() => throw new NotImplementedException();

    public void AddLog(int cmdId, string name, string text, int isSelect) => throw new NotImplementedException();
}
