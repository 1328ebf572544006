namespace Nightstand.Reader.Home.Controller;

/// <summary>The header of the bookshelf home.</summary>
/// <remarks>
/// No screen opens the bookshelf home any more; the live home still drives this header's key countdown each frame, which does nothing
/// while no such header exists.
/// </remarks>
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
