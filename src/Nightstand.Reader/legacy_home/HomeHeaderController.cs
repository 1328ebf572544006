namespace Nightstand.Reader.Home.Controller;

// TODO: the rest of this header and its template; so far there is only the countdown that the feed drives.

/// <summary>The header of the bookshelf home.</summary>
public sealed class HomeHeaderController : UIBase
{
    private static HomeHeaderController? _instance;

    public static HomeHeaderController? Instance => _instance.OrNull();

    public Node? mRecoveryTime { get; set; }

    public Label? mRecoveryTimeKey { get; set; }

    public static void SetRecoveryActive(bool active) => SetActive(Instance?.mRecoveryTime, active);

    /// <param name="time">Seconds until the next key.</param>
    public static void SetRecoveryTimeTxt(double time)
    {
        var left = TimeSpan.FromSeconds(time);
        Instance?.mRecoveryTimeKey?.Text = FormattableString.Invariant($"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
    }

    protected override void OnCreate() => _instance = this;
}
