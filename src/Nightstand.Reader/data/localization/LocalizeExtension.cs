namespace Nightstand.Reader;

/// <summary>Fills its object's label, input placeholder or sprite name from a table, loading the table first if need be.</summary>
public sealed class LocalizeExtension : BehaviourBase
{
    private bool isStarted;

    public string Table { get; set; } = LocalizeManager.UiTable;

    /// <summary>When empty, the label's own text is taken as the key.</summary>
    public string Key { get; set; } = "";

    /// <summary>For information only: lookups follow the player's language, or the one given to <see cref="Localize"/>.</summary>
    public string Language { get; set; } = "";

    public void Localize(string? language)
    {
        var text = LocalizeManager.Get(Table, Key, language);
        if (text.Length == 0)
            return;
        if (Node.Get<Label>() is { } label)
            Fill(label, text);
        else
            Node.Get<Sprite>()?.SpriteName = text;
    }

    protected override Step OnStartStep()
    {
        if (Key.Length == 0)
            Key = Node.Get<Label>()?.Text ?? "";
        if (Table.Length == 0 || Key.Length == 0)
            yield break;
        yield return LocalizeManager.Load(Table);
        Language = Reader.Language.CurrentLanguage.ToString();
        isStarted = true;
        Localize(null);
    }

    protected override void OnEnable()
    {
        if (isStarted)
            Localize(null);
    }

    private void Fill(Label label, string text)
    {
        if (Node.GetInParents<TextInput>() is { } input && input.Label == label)
            input.Placeholder = text;
        else
            label.Text = text;
    }
}
