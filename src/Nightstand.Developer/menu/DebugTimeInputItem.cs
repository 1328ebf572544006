/*
 * Shows the current time in six boxes that are refreshed on every Update, one per part from year
 * to second. Update pairs the parts with Fields by position and hands each text to its
 * DebugTimeInputObject, which skips a box that is selected, so typing is not overwritten. TryParse
 * is a separate static helper that reads a number back out of one box.
 */
using System.Globalization;

namespace Nightstand.Reader.Developer;

/// <summary>The clock row of the debug menu: year, month, day, hour, minute and second, showing the server-true time.</summary>
public sealed class DebugTimeInputItem : DebugMenuItem
{
    private const float FieldGap = 8;

    public static new readonly Template<DebugTimeInputItem> Template = new("DebugTimeInputItem", self =>
    {
        // Five gaps of 8 leave 560 for six boxes, about 93.3 each. The adjustments below cancel
        // out (24 - 8 - 8 - 8 = 0), so the wider year box keeps the row at exactly 600.
        const float Width = (DebugMenuItem.Width - 5 * FieldGap) / 6;
        DebugTimeInputObject Field(string name, float width)
        {
            var input = ToolLook.NumberInput(name, width, 64);
            return input.Node.Add(new DebugTimeInputObject { input = input });
        }
        var row = Kit.Row(
            FieldGap,
            self.inputY = Field("Year", Width + 24), self.inputM = Field("Month", Width - 8), self.inputD = Field("Day", Width - 8),
            self.inputH = Field("Hour", Width - 8), self.inputMinutes = Field("Minute", Width), self.inputS = Field("Second", Width));
        return Kit.Area(DebugMenuItem.Width, DebugMenuItem.Height, row).Node;
    });

    public DebugTimeInputObject? inputY;
    public DebugTimeInputObject? inputM;
    public DebugTimeInputObject? inputD;
    public DebugTimeInputObject? inputH;
    public DebugTimeInputObject? inputMinutes;
    public DebugTimeInputObject? inputS;

    /// <summary>
    /// The order must match the parts array in Update, which is paired with it by index.
    /// </summary>
    private DebugTimeInputObject?[] Fields => [inputY, inputM, inputD, inputH, inputMinutes, inputS];

    public static bool TryParse(DebugTimeInputObject? field, out int value)
    {
        // Set first because a missing field, box or label skips int.TryParse, and the out value
        // still needs one; the caller then gets false and 0.
        value = 0;
        return field?.input?.Label is { } label
            && int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>What a field does when its value is submitted: nothing, since nothing reads the clock row.</summary>
    public void OnSubmit() { }

    protected override void OnStart()
    {
        foreach (var field in Fields)
            field?.input?.Submitted += OnSubmit;
    }

    protected override void Update()
    {
        // Read once so that the six parts belong to the same instant, even when a minute or a day
        // turns over.
        var now = GameTimer.Now;
        int[] parts = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        var fields = Fields;
        for (var i = 0; i < fields.Length; i++)
            fields[i]?.SetText(parts[i].ToString(CultureInfo.InvariantCulture));
    }
}
