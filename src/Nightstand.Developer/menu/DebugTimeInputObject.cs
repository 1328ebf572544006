namespace Nightstand.Reader.Developer;

/// <summary>One field of the clock row: a box of digits.</summary>
public sealed class DebugTimeInputObject : UIBase
{
    public TextInput? input;

    /// <summary>Leaves a box alone while it is being edited.</summary>
    public void SetText(string text)
    {
        if (input is { IsSelected: false })
            input.Value = text;
    }
}
