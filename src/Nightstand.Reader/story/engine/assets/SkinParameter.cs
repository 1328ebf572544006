/*
 * Holds one skin's colours as plain fields and picks among them by a parameter's slot or by
 * whether an option has a price. Labels are coloured through one helper, which keeps each label's
 * own alpha.
 */
namespace Nightstand.Reader.Adv;

/// <summary>A skin's colours for choices, gauges and balloons.</summary>
public sealed class SkinParameter
{
    public Color parameterOutlineColor1;
    public Color parameterOutlineColor2;
    public Color parameterOutlineColor3;
    public Color parameterSelectBefore1;
    public Color parameterSelectAfter1;
    public Color parameterSelectBefore2;
    public Color parameterSelectAfter2;
    public Color parameterSelectBefore3;
    public Color parameterSelectAfter3;
    public Color selectNormalBefore;
    public Color selectNormalAfter;
    public Color selectDiamondBefore;
    public Color selectDiamondAfter;
    public Color haveDiamond;
    public Color imageSelectText;

    /// <summary>
    /// Slots count from 0 but the fields from 1, so slot 2 gives parameterOutlineColor3. Any other
    /// index, such as the -1 of a parameter that is not shown, falls to the first colour.
    /// </summary>
    public Color GetOutlineColor(int index) => index switch
    {
        2 => parameterOutlineColor3,
        1 => parameterOutlineColor2,
        _ => parameterOutlineColor1,
    };

    /// <summary>Colours an option's released and pressed labels by its price, or else by its parameter's slot.</summary>
    public void SetSelectFontColor(bool bPurchase, int index, Widget? before, Widget? after)
    {
        // The arms are tried in order and a price wins: (true, 1) gives the diamond pair, (false,
        // 1) the second parameter pair and (false, -1) the normal pair.
        var (released, pressed) = (bPurchase, index) switch
        {
            (true, _) => (selectDiamondBefore, selectDiamondAfter),
            (_, 0) => (parameterSelectBefore1, parameterSelectAfter1),
            (_, 1) => (parameterSelectBefore2, parameterSelectAfter2),
            (_, 2) => (parameterSelectBefore3, parameterSelectAfter3),
            _ => (selectNormalBefore, selectNormalAfter),
        };
        Tint(before, released);
        Tint(after, pressed);
    }

    public void SetHaveDiamondFontColor(Widget? label) => Tint(label, haveDiamond);

    private static void Tint(Widget? label, Color color)
    {
        // A label faded to alpha 0.5 stays at 0.5.
        if (label != null)
            label.Color = color.WithAlpha(label.Color.A);
    }
}
