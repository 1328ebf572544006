namespace Nightstand.Reader.Home_Anime.History;

/// <summary>The reading history. TODO: its content.</summary>
public sealed partial class HistoryMain : MainBase
{
    public static HistoryMain? Instance { get; private set; }

    public override string ViewName => "履歴画面";

    public bool IsOpen { get; private set; }

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
