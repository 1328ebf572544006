/*
 * Lays out a labelled button row and finds its button on the row's own node in OnCreate, so Init
 * must come after creation for its callback to be attached.
 */
namespace Nightstand.Reader.Developer;

/// <summary>A button row of the debug menu.</summary>
public class DebugMenuItem : UIBase
{
    public const float Width = 600;
    public const float Height = 80;

    public static readonly Template<DebugMenuItem> Template = new("DebugMenuItem", self =>
        ToolLook.Row("DebugMenuItem", Width, Height, self.label = ToolLook.Text(Width - 40)).Node);

    public Label? label;
    public ButtonWidget? button;

    public void Init(string text, Action? callback)
    {
        SetText(label, text);
        // A null callback changes the text only and leaves the button's listener as it was.
        if (callback != null)
            SetButtonListener(button, callback);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button = Node.Get<ButtonWidget>();
    }
}
