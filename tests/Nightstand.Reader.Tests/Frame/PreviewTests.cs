using System.Reflection;
using System.Text.RegularExpressions;

namespace Nightstand.Reader.Tests.Frame;

/// <summary>Every screen, modal and sheet opens alone with sample data, and leaves its picture in previews/ for review.</summary>
public class PreviewTests
{
    private static readonly Type[] Kinds =
    [
        typeof(MainBase), typeof(SceneBase), typeof(Home.Modal.ModalBase), typeof(Common.Modal.Object),
        typeof(Reader.Services.StandInSheet), typeof(LoginBonus.ISheet),
    ];

    // Many modals and screens are plain views; their templates' names tell what they are.
    private static readonly string[] Prefixes = ["Modal_", "Screen_", "StandIn_", "LoginBonus_"];

    // A spinner alone on a dark screen has some dozens; an empty screen has one.
    private const int FewestColours = 8;

    // A text key that was shown as it stands, not looked up.
    private static readonly Regex RawKey = new("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$");

    public static TheoryData<string> Names => [.. Previews.All.Select(preview => preview.Name)];

    [AppTheory]
    [MemberData(nameof(Names))]
    public void A_preview_opens_without_a_fault_and_leaves_its_picture(string name)
    {
        using var app = Previews.Prepare(TestApp.Bare());

        var preview = Previews.Find(name)!;
        preview.Open(app);

        var folder = Path.Join(AppContext.BaseDirectory, "previews");
        Directory.CreateDirectory(folder);
        var path = Path.Join(folder, $"{name}.png");
        app.Run(0.5f).Shot(path);
        var isOnScreen = World.Roots.SelectMany(root => root.Tree(includeInactive: false)).Any(node => node.Name == preview.Shows.Name);
        Assert.True(preview.ClosesItself || isOnScreen, $"Nothing made by {preview.Shows.Name} is on screen.");
        Assert.DoesNotContain(app.Texts, RawKey.IsMatch);
        using var picture = Picture.Decode(File.ReadAllBytes(path))!;
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture.Image);
        Assert.True(pixels.Pixels.Distinct().Count() > FewestColours, "The picture is a flat fill: nothing was drawn.");
    }

    [AppFact]
    public void Every_screen_modal_and_sheet_has_a_preview_of_its_own_name()
    {
        var previewed = Previews.All.Select(preview => preview.Shows).ToHashSet();

        var missing = Screens().Where(screen => !previewed.Contains(screen.Template)).Select(screen => screen.Name).Order().ToList();

        Assert.True(missing.Count == 0, "Add a preview to Previews.All for each of:\n" + string.Join("\n", missing));
        Assert.Equal(Previews.All.Count, Previews.All.Select(preview => preview.Name).Distinct().Count());
    }

    private static IEnumerable<(string Name, ITemplate Template)> Screens() =>
        from type in typeof(App).Assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Template<>)
        let shown = field.FieldType.GetGenericArguments()[0]
        let template = (ITemplate)field.GetValue(null)!
        where Kinds.Any(kind => kind.IsAssignableFrom(shown))
            || Prefixes.Any(prefix => template.Name.StartsWith(prefix, StringComparison.Ordinal))
        select ($"{type.FullName}.{field.Name}", template);
}
