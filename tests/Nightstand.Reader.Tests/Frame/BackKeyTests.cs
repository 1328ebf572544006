using System.Reflection;
using System.Text.RegularExpressions;

namespace Nightstand.Reader.Tests.Frame;

/// <summary>Escape is the phone's back key: on whatever shows on top it presses the way out, where there is one.</summary>
public class BackKeyTests
{
    private static readonly Regex WayOutName = new("close|cancel|back", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    private static readonly Regex WayOutWords = new("^(Close|Cancel|Not now|Back\\b.*|閉じる|戻る)$", RegexOptions.CultureInvariant);

    /// <summary>The fields that hold a screen's way out, by the names that the screens' design gives them.</summary>
    private static readonly HashSet<string> WayOutFields =
    [
        "closeBtn", "closeButton", "mCloseBtn", "mCloseButton", "buttonClose", "iconCloseBtn", "buttonCloseAdv", "buttonCloseForAdv",
        "buttonCancel", "buttonCancelL", "mCancelButton", "buttonOpenClose", "mFadeButton", "mFadeBtn",
    ];

    /// <summary>Named or worded like a way out, but none; each with the reason.</summary>
    private static readonly Dictionary<string, string> Exempt = new()
    {
        ["Backdrop"] = "the shade behind a sheet or screen, which only keeps taps from what lies under it",
        ["BUT_USEDATA_BACKUP"] = "brings the backed-up account here: one of two choices, not a way back",
        [Adv.BuiltInSkin.MenuBack] = "the plate behind the story's menu buttons, named after its picture",
    };

    [AppFact]
    public void Every_button_that_closes_cancels_or_goes_back_answers_the_back_key()
    {
        using var app = TestApp.Bare();
        if (!LocalizeManager.IsLoaded(LocalizeManager.UiTable))
            LocalizeManager.LoadFromResources();
        var shelf = new Node("Shelf") { IsActive = false };
        var (wayOuts, deaf, exempted) = (0, new List<string>(), new HashSet<string>());

        foreach (var (name, shown) in Shown(app, shelf))
        {
            var areas = shown.GetAllInChildren<TouchArea>(includeInactive: true);
            var answered = areas.Where(area => area.AnswersBack).Select(area => area.BackTarget ?? area).ToHashSet();
            var held = FieldAreas(shown);
            foreach (var area in areas)
            {
                var words = WordsOf(area);
                if (!held.Contains(area) && !WayOutName.IsMatch(area.Node.Name) && !WayOutWords.IsMatch(words))
                    continue;
                if (Exempt.ContainsKey(area.Node.Name))
                {
                    exempted.Add(area.Node.Name);
                    continue;
                }
                wayOuts++;
                if (!answered.Contains(area))
                    deaf.Add($"{name}: {area.Node.Path} \"{words}\"");
            }
        }

        Assert.True(deaf.Count == 0, "Deaf to the back key:\n" + string.Join("\n", deaf));
        Assert.InRange(wayOuts, 40, int.MaxValue);
        Assert.Equal(Exempt.Keys.Order(StringComparer.Ordinal), exempted.Order(StringComparer.Ordinal));
    }

    [AppFact]
    public void The_back_key_closes_the_advert_card()
    {
        using var app = TestApp.Bare();
        LocalizeManager.LoadFromResources();
        var card = app.Show(Reader.Services.HouseAdCard.Template);

        app.Back().Run(1);

        Assert.True(card.IsDestroyed);
    }

    /// <summary>
    /// Every template of the app and of the developer tools, made under the shelf, and each page of the debug menu, whose rows are
    /// made as a page opens.
    /// </summary>
    private static IEnumerable<(string Name, Node Shown)> Shown(TestApp app, Node shelf)
    {
        foreach (var (name, template) in Templates())
        {
            var made = template.InstantiateNode(shelf);
            yield return (name, made);
            if (made.Get<Reader.Developer.DebugMenu>() is not { } menu)
                continue;
            foreach (var page in Pages)
            {
                page.Invoke(menu, null);

                // The rows of the page before are gone at the end of the frame.
                app.Frames();
                yield return ($"{name}.{page.Name}", menu.Node);
            }
        }
    }

    private static readonly MethodInfo[] Pages =
    [
        .. typeof(Reader.Developer.DebugMenu).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType == typeof(Reader.Developer.DebugMenu) && method.GetParameters().Length == 0
                && method.ReturnType == typeof(void) && Regex.IsMatch(method.Name, "^(Init|Make|To|Open)"))
            // The story parameter page last, as it stays until its own back row.
            .OrderBy(method => method.Name.StartsWith("Open", StringComparison.Ordinal))
            .ThenBy(method => method.Name, StringComparer.Ordinal),
    ];

    private static IEnumerable<(string Name, ITemplate Template)> Templates() =>
        from assembly in new[] { typeof(App).Assembly, typeof(Reader.Developer.DebugMenu).Assembly }
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where typeof(ITemplate).IsAssignableFrom(field.FieldType)
        select ($"{type.FullName}.{field.Name}", (ITemplate)field.GetValue(null)!);

    /// <summary>The touch areas that the components of what was made hold in a field named as a way out.</summary>
    private static HashSet<TouchArea> FieldAreas(Node shown)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var held = new HashSet<TouchArea>();
        foreach (var component in shown.GetAllInChildren<Component>(includeInactive: true))
        {
            for (var type = component.GetType(); type is not null && type.Assembly != typeof(Node).Assembly; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Declared).Where(field => WayOutFields.Contains(field.Name)))
                {
                    var holder = field.GetValue(component) switch { Component part => part.Node, Node node => node, _ => null };
                    var area = holder?.Get<TouchArea>() ?? holder?.GetAllInChildren<TouchArea>(includeInactive: true).FirstOrDefault();
                    if (area is not null)
                        held.Add(area);
                }
            }
        }
        return held;
    }

    /// <summary>What a button says: a kit button's label, or the first text of another, such as a row of the developer tools.</summary>
    private static string WordsOf(TouchArea area) => area.Node.Get<Common.Modal.Button>()?.labelOn?.Text
        ?? (area.Node.Get<ButtonWidget>() is null ? null : area.Node.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault()?.Text)
        ?? "";
}
