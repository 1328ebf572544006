using System.Reflection;
using System.Text.RegularExpressions;

namespace Nightstand.Reader.Tests.Frame;

/// <summary>Escape is the phone's back key: on whatever shows on top it presses the way out, where there is one.</summary>
public class BackKeyTests
{
    private static readonly Regex WayOutName = new("close|cancel|back", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    private static readonly Regex WayOutWords = new("^(Close|Cancel|Not now|Back\\b.*)$", RegexOptions.CultureInvariant);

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

        foreach (var (name, template) in Templates())
        {
            foreach (var area in template.InstantiateNode(shelf).GetAllInChildren<TouchArea>(includeInactive: true))
            {
                var words = area.Node.Get<Common.Modal.Button>()?.labelOn?.Text ?? "";
                if (!WayOutName.IsMatch(area.Node.Name) && !WayOutWords.IsMatch(words))
                    continue;
                if (Exempt.ContainsKey(area.Node.Name))
                {
                    exempted.Add(area.Node.Name);
                    continue;
                }
                wayOuts++;
                if (!area.AnswersBack)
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

    private static IEnumerable<(string Name, ITemplate Template)> Templates() =>
        from type in typeof(App).Assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where typeof(ITemplate).IsAssignableFrom(field.FieldType)
        select ($"{type.FullName}.{field.Name}", (ITemplate)field.GetValue(null)!);
}
