namespace Nightstand.Reader.Comic;

/// <summary>Keeps the pictures of the pages around the current one, and releases the others.</summary>
public sealed class ComicProcessLoadReduce : BehaviourBase
{
    /// <summary>Runs after each delivered page.</summary>
    public Action? onFinishDownLoad;

    // TODO: the window's requests and releases.
    public void Init(List<PagePanel> pageList, IReadOnlyDictionary<int, string> nameList, string directory) =>
        throw new NotImplementedException();

    /// <summary>Centres the window on a 1-based page.</summary>
    public void UpdateShowTexture(int page) => throw new NotImplementedException();
}
