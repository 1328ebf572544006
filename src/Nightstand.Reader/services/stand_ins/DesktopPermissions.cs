namespace Nightstand.Reader.Services;

public interface IDevicePermissions
{
    int SystemVersion { get; }

    bool IsGranted(string permission);

    bool ShouldExplain(string permission);

    /// <summary>The answer comes later, as a message to the node of that name.</summary>
    void Request(string permission, string nodeName, string method);
}

/// <summary>A desktop program has every permission it needs.</summary>
public sealed class DesktopPermissions : IDevicePermissions
{
    /// <summary>The last version at which the app's own notification switch decides.</summary>
    public int SystemVersion => Notification.Manager.LastVersionWithoutSwitch;

    public bool IsGranted(string permission) => true;

    public bool ShouldExplain(string permission) => false;

    public void Request(string permission, string nodeName, string method) =>
        Background.Post(() => World.Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == nodeName)?.Send(method));
}
