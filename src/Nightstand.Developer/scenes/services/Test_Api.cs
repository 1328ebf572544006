using System.Globalization;
using System.Reflection;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Developer;

/// <summary>Any server call, with its request fields typed by hand; the reply is not shown.</summary>
public sealed class Test_Api : BehaviourBase
{
    private const float NameWidth = 300;
    private const float ArrowWidth = 80;

    public static readonly Template<Test_Api> Template = TestScene.Of<Test_Api>("Test_Api");

    private static readonly ServerConfig.ServerKind[] Kinds = Enum.GetValues<ServerConfig.ServerKind>();

    private readonly Dictionary<string, Type> calls = [];
    private readonly Dictionary<string, object?> remembered = [];
    private List<string> names = [];
    private int chosen = -1;
    private int firstField;
    private Network.Api.Base.PostBase request = new();
    private readonly Dictionary<string, string> typed = [];

    /// <summary>The calls of the app, by class name, in the order of its type list.</summary>
    public IReadOnlyList<string> CallNames => names;

    /// <summary>Makes the call's request the current one, its fields filled from what was typed for fields of their names.</summary>
    public void Choose(string name)
    {
        chosen = names.IndexOf(name);
        firstField = 0;
        request = ((Network.Api.Base)Activator.CreateInstance(calls[name])!).Post;
        typed.Clear();
        foreach (var field in Fields(request))
        {
            if (remembered.TryGetValue(field.Name, out var value))
            {
                typed[field.Name] = AsText(value);
                Set(field, typed[field.Name]);
            }
        }
    }

    /// <summary>What typing into a field's box does: the field takes the text if it can, and its value is remembered by name.</summary>
    public void Enter(string fieldName, string text)
    {
        if (Fields(request).FirstOrDefault(field => field.Name == fieldName) is not { } field)
            return;
        typed[fieldName] = text;
        Set(field, text);
        remembered[fieldName] = field.GetValue(request);
    }

    /// <summary>Sends a new call of the chosen kind with the current request's fields; before a call is chosen, nothing.</summary>
    public void CallChosen()
    {
        if (chosen < 0)
            return;
        var call = (Network.Api.Base)Activator.CreateInstance(calls[names[chosen]])!;
        foreach (var field in Fields(request))
            field.SetValue(call.Post, field.GetValue(request));
        call.Send();
        call.OnRequestFinish = _ => { };
    }

    protected override void OnStart()
    {
        foreach (var type in typeof(Network.Api.Base).Assembly.GetTypes().Where(IsCall))
            calls.TryAdd(type.Name, type);
        names = [.. calls.Keys];
        ToolPage.On(this, DrawControls);
    }

    private static bool IsCall(Type type) =>
        type is { IsClass: true, IsAbstract: false, IsNested: false, Namespace: "Nightstand.Reader.Network.Api" }
        && type.IsSubclassOf(typeof(Network.Api.Base)) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static IEnumerable<FieldInfo> Fields(object record) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.DeclaringType == record.GetType());

    /// <summary>A text field takes the text, a whole-number field the number when the text is one; other fields are not set.</summary>
    private void Set(FieldInfo field, string text)
    {
        if (field.FieldType == typeof(string))
            field.SetValue(request, text);
        else if (field.FieldType == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            field.SetValue(request, number);
    }

    private string Shown(FieldInfo field) => typed.GetValueOrDefault(field.Name) ?? AsText(field.GetValue(request));

    /// <summary>A value as the request would carry it, so that a list or a record shows its contents and not its type.</summary>
    private static string AsText(object? value) => value switch
    {
        null => "",
        string or ValueType => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        System.Collections.IEnumerable list => $"[{string.Join(", ", list.Cast<object?>().Select(AsText))}]",
        _ => RecordJson.ToJson(value),
    };

    private void DrawControls(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        var kind = (int)ServerConfig.Kind;
        if (Stepper(gui, "Server", Kinds[kind].ToString()) is var server and not 0)
            ServerConfig.SetDefaultApiUrl(Kinds[(kind + server + Kinds.Length) % Kinds.Length]);
        if (Stepper(gui, "API", chosen < 0 ? "-" : names[chosen]) is var step and not 0 && names.Count > 0)
            Choose(names[((chosen < 0 ? 0 : chosen + step) + names.Count) % names.Count]);

        // Above the fields, which may take more than a screen.
        if (gui.Button("Call", minHeight: 80))
            CallChosen();

        var fields = Fields(request).ToList();
        var fit = (int)((Gui.ScreenHeight - gui.NextLineY) / gui.LinePitch);
        if (fields.Count > fit)
        {
            fit--;
            var last = Math.Min(fields.Count, firstField + fit);
            if (Stepper(gui, "Fields", $"{firstField + 1}-{last} / {fields.Count}") is var page and not 0)
                firstField = Math.Clamp(firstField + page * fit, 0, fields.Count - fit);
        }
        foreach (var field in fields.Skip(firstField).Take(fit))
        {
            gui.BeginHorizontal();
            gui.Label(field.Name, NameWidth);
            var shown = Shown(field);
            var text = gui.TextField(shown, Gui.PageWidth - NameWidth - Gui.Spacing);
            gui.EndHorizontal();
            if (text != shown)
                Enter(field.Name, text);
        }
    }

    /// <returns>-1 or 1 when an arrow was pressed, 0 otherwise.</returns>
    private static int Stepper(Gui gui, string title, string value)
    {
        gui.BeginHorizontal();
        gui.Label(title, NameWidth / 2);
        var back = gui.Button("<", ArrowWidth);
        // A long call name gets smaller, so that the arrow after it stays where it is.
        var (room, size) = (Gui.PageWidth - NameWidth / 2 - 2 * ArrowWidth - 3 * Gui.Spacing, gui.FontSize);
        gui.FontSize = gui.FontSizeToFit(value, room);
        gui.Label(value, room);
        gui.FontSize = size;
        var on = gui.Button(">", ArrowWidth);
        gui.EndHorizontal();
        return back ? -1 : on ? 1 : 0;
    }
}
