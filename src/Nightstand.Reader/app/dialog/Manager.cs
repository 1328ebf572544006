namespace Nightstand.Reader.Common.Modal;

/// <summary>Opens the common dialog. The caller waits on what it gets back, which closes by itself.</summary>
public static class Manager
{
    /// <summary>A dialog whose buttons are still to be set up.</summary>
    public static Object Open(string? title, string text, Node? parent = null) => Open(Object.Template, title, text, parent);

    public static Object Open(ITemplate<Object> template, string? title, string text, Node? parent = null) =>
        template.Instantiate(parent ?? UI.Root.Current?.Node).SetTitleAndText(title, text);

    public static Object OpenOneButton(string? title, string text, string buttonText, Action? onClick = null) =>
        Open(string.IsNullOrEmpty(title) ? Object.NoTitleTemplate : Object.Template, title, text).SetOneButton(buttonText, onClick);

    public static Object OpenYesNoSprite(string? title, string text, Action? onClickOk, Action? onClickNo) =>
        Open(title, text).SetYesNoSprite(onClickOk, onClickNo);

    public static Object OpenYesNoText(
        string? title, string text, string buttonTextOk, Action? onClickOk, string buttonTextNo, Action? onClickNo) =>
        Open(title, text).SetYesNoText(buttonTextOk, onClickOk, buttonTextNo, onClickNo);

    public static Object OpenMaintenance(string title, string text) => Open(Object.MaintenanceTemplate, title, text);
}
