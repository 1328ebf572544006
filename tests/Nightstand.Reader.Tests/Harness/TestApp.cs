using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.Time.Testing;
using Nightstand.Formats;
using Nightstand.Server;

// Only shared types, so that it can be handed to an app in another sandbox.
using Site = (
    string Folder,
    System.Threading.Tasks.Task<Nightstand.Server.GameServer>? Server,
    Microsoft.Extensions.Time.Testing.FakeTimeProvider Time,
    System.Collections.Concurrent.ConcurrentQueue<System.Exception> Faults,
    bool IsNamed);

namespace Nightstand.Reader.Tests;

/// <summary>The app under test, with a data folder and a real server of its own. Needs [AppFact] or [AppTheory].</summary>
public sealed partial class TestApp : Driver
{
    // Tests block pool threads while the app's work needs more of them.
    private const int LeastPoolThreads = 64;

    private static bool isLaunched;

    private readonly Site site;
    private readonly bool ownsSite;

    private TestApp(Site site, DriverOptions options, bool ownsSite)
        : base(site.Folder, AddressOf(site.Server), site.Time, site.Faults, options)
    {
        this.site = site;
        this.ownsSite = ownsSite;
        Server = new TestServer(Traffic);
        Traffic.Meddler = Server.Meddle;
        Web.ReachabilityProbe = () => !Server.IsOffline;
    }

    public TestServer Server { get; }

    public string Folder => site.Folder;

    /// <summary>A first launch. No frame has run yet, so faults can still be set for the very first call.</summary>
    /// <param name="editContent">Changes a private copy of the packed library, given its folder, before the server reads it.</param>
    public static TestApp Launch(DriverOptions? options = null, Action<string>? editContent = null) =>
        new(
            CreateSite(withServer: true, editContent, withTools: options?.Arguments.Developer == true),
            options ?? new DriverOptions(),
            ownsSite: true);

    /// <summary>An empty world with no start-up, pointed at the server but not logged in.</summary>
    public static TestApp Bare(Action<string>? editContent = null)
    {
        var app = Launch(new DriverOptions { IsBare = true }, editContent);
        app.Play(App.ConnectServer());
        return app;
    }

    /// <summary>An empty world with no start-up and no server.</summary>
    public static TestApp WithoutServer() => new(CreateSite(withServer: false, null), new DriverOptions { IsBare = true }, ownsSite: true);

    /// <summary>
    /// Quits, unless already ended, and launches again with fresh statics on the same data folder and server. The lambda can use
    /// captured numbers, texts and enums; it cannot use the earlier launch's objects, and what it assigns is not seen outside.
    /// </summary>
    public void Reopen(Action<TestApp> then, bool bare = false)
    {
        Quit();
        RunElsewhere(site, bare, then);
    }

    /// <summary>
    /// As <see cref="Reopen"/>, but named with --server to a server of its own with an empty database, as when a reader points the app
    /// at another publisher's. The first server goes on, for a later <see cref="Reopen"/>.
    /// </summary>
    public void OnAnotherServer(Action<TestApp> then, bool bare = false)
    {
        Quit();
        var other = Installation.StartServer(Path.Join(Folder, $"another-{Guid.NewGuid():N}"), PackedContent.Default.Root, site.Time,
            site.Faults);
        try
        {
            RunElsewhere(site with { Server = other, IsNamed = true }, bare, then);
        }
        finally
        {
            other.GetAwaiter().GetResult().Dispose();
        }
    }

    /// <summary>As <see cref="Reopen"/>, but on an empty data folder, while this app waits.</summary>
    public void OnAnotherDevice(Action<TestApp> then, bool bare = false) =>
        RunElsewhere(site with { Folder = Path.Join(site.Folder, $"device-{Guid.NewGuid():N}") }, bare, then);

    public override void Dispose()
    {
        try
        {
            Kill();
        }
        finally
        {
            World.Clear();
            base.Dispose();
            if (ownsSite)
                RemoveSite();
        }
    }

    protected override DriveException Failure(string message, Exception? cause = null)
    {
        var picture = Path.Join(AppContext.BaseDirectory, "failures", Path.GetFileName(Folder) + ".png");
        Shot(picture);
        return base.Failure($"{message}\nPicture: {picture}", cause);
    }

    private static Task<Uri> AddressOf(Task<GameServer>? server) => server is null
        ? Task.FromException<Uri>(new InvalidOperationException("This test runs without a server."))
        : Installation.AddressOf(server);

    private static Site CreateSite(bool withServer, Action<string>? editContent, bool withTools = false)
    {
        if (!Sandbox.IsInside || isLaunched)
            throw new InvalidOperationException("The app needs fresh statics: use [AppFact] or [AppTheory], and Reopen to launch again.");
        isLaunched = true;
        ThreadPool.SetMinThreads(LeastPoolThreads, LeastPoolThreads);

        var folder = Directory.CreateTempSubdirectory("nightstand-").FullName;
        var content = editContent is null ? PackedContent.Default.Root : CopyContent(Path.Join(folder, "content"));
        editContent?.Invoke(content);
        var (time, faults) = (new FakeTimeProvider(Installation.FirstDay), new ConcurrentQueue<Exception>());
        return (folder, withServer ? Installation.StartServer(folder, content, time, faults, withTools) : null, time, faults, false);
    }

    private static string CopyContent(string copy)
    {
        foreach (var file in Directory.EnumerateFiles(PackedContent.Default.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Join(copy, Path.GetRelativePath(PackedContent.Default.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    private static void RunElsewhere(Site site, bool bare, Action<TestApp> then)
    {
        var sandbox = new Sandbox();
        var entry = sandbox.Twin(((Delegate)RunHere).Method);
        object?[] arguments = [site, bare, sandbox.Twin(then.Method), sandbox.Carry(then.Target)];
        entry.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static void RunHere(Site site, bool bare, MethodBase then, object? closure)
    {
        isLaunched = true;
        var named = site.IsNamed ? site.Server!.GetAwaiter().GetResult().ApiAddress : null;
        using var app = new TestApp(site, new DriverOptions { IsBare = bare, Server = named }, ownsSite: false);
        if (bare && site.Server is not null)
            app.Play(App.ConnectServer());
        then.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [app], null);
    }

    private void RemoveSite()
    {
        site.Server?.GetAwaiter().GetResult().Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
