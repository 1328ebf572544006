using System.Reflection;

namespace Nightstand.Reader.Tests.Frame;

/// <summary>Every screen, modal and sheet opens alone with sample data, and leaves its picture in previews/ for review.</summary>
public class PreviewTests
{
    private static readonly Type[] Kinds =
    [
        typeof(MainBase), typeof(SceneBase), typeof(Home.Modal.ModalBase), typeof(Common.Modal.Object),
        typeof(Reader.Services.StandInSheet), typeof(LoginBonus.Sheet),
    ];

    public static TheoryData<string> Names => [.. Previews.All.Select(preview => preview.Name)];

    [AppTheory]
    [MemberData(nameof(Names))]
    public void A_preview_opens_without_a_fault_and_leaves_its_picture(string name)
    {
        using var app = Previews.Prepare(TestApp.Bare());

        Previews.Find(name)!.Open(app);

        var folder = Path.Join(AppContext.BaseDirectory, "previews");
        Directory.CreateDirectory(folder);
        app.Run(0.5f).Shot(Path.Join(folder, $"{name}.png"));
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
        where Kinds.Any(kind => kind.IsAssignableFrom(shown))
        select ($"{type.FullName}.{field.Name}", (ITemplate)field.GetValue(null)!);
}
