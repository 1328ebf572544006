/*
 * Logs lifecycle hooks and pointer events as short words in one list, in the order they arrive, so
 * that a test can compare the whole sequence or count one kind of entry.
 */
namespace Nightstand.Engine.Tests;

/// <summary>Records every hook and pointer event that reaches it.</summary>
public class Probe : Component, IPressHandler, IClickHandler
{
    /// <summary>
    /// Can be replaced, so several probes may write to one list and show their order relative to
    /// each other.
    /// </summary>
    public List<string> Heard { get; set; } = [];

    public Node? Target { get; set; }

    public List<Node> Targets { get; } = [];

    public void OnPress(bool pressed) => Heard.Add(pressed ? "down" : "up");

    public void OnClick() => Heard.Add("click");

    /// <summary>
    /// Without a Target the name is empty, and Trim drops the space left over, so the entry is
    /// plain "create".
    /// </summary>
    protected override void OnCreate() => Heard.Add($"create {Target?.Name}".Trim());

    protected override void OnEnable() => Heard.Add("enable");

    protected override void OnStart() => Heard.Add("start");

    protected override void OnDisable() => Heard.Add("disable");

    protected override void OnDestroy() => Heard.Add("destroy");
}
