/*
 * Draws a parameter as a bar next to its value and maximum. Layout builds the parts, and Init
 * looks up the maximum, so it belongs before the value and the threshold lines are set. Both go
 * through ShareOf, so a line sits where the bar ends at that value.
 */
namespace Nightstand.Reader.Adv.Parameter;

/// <summary>One parameter as a bar towards its maximum, with marks where the story turns.</summary>
public sealed class GaugeViewController : NumberViewController
{
    public new const float Width = 380;

    private const int DefaultMax = 99;
    private const float BarWidth = 184;

    private readonly List<Node> lineList = [];

    private Label labelNumberMax = null!;
    private Label labelSlash = null!;
    private ProgressBar slider = null!;
    private Widget lineParent = null!;
    private int parameterMaxNum = DefaultMax;

    /// <summary>For layouts.</summary>
    public static new GaugeViewController Layout(int slot)
    {
        var self = new GaugeViewController { slider = Kit.Progress(BarWidth, 14).At(-32, 0) };
        self.slider.Foreground!.Tint(ColorOf(slot)).Node.Get<Sprite>()!.Art = new BoxArt(Color.White, Theme.Pill);
        // Pivoted at the bar's left end, so that a line's X is its distance from there.
        self.lineParent = Kit.Area(BarWidth, 1).Named("Lines").Pivoted(Pivot.Left).At(-BarWidth / 2, 0);
        var count = Kit.Row(3, self.labelNumber = Kit.Strong(), self.labelSlash = Kit.Caption(), self.labelNumberMax = Kit.Caption());
        self.labelSlash.Text = "/";
        Array.ForEach([self.labelNumber, self.labelSlash, self.labelNumberMax], label => label.Haloed(ColorOf(slot)));
        return self.Plate("Gauge", Width, self.slider.With(self.lineParent), count.At(Width / 2 - 68, 0)).Add(self);
    }

    public override void Init(Data.Book.Manager store, int bookId, string code)
    {
        base.Init(store, bookId, code);
        var catalogue = Network.InGamePollingManager.BookMetaChache;
        // The default stands in when the catalogue, the entry or its maximum is missing.
        parameterMaxNum = catalogue?.GetBookParameterFromBookIdAndCode(bookId, code)?.max_varue ?? DefaultMax;
        labelNumberMax.Text = $"{parameterMaxNum}";
    }

    public override void SetParameterForView(int value)
    {
        base.SetParameterForView(value);
        // Reads the number that the base class holds after its call, not the argument.
        slider.Value = ShareOf(currentParameterNum);
    }

    public void SetThresholdLine(IReadOnlyList<int> values, ITemplate lineTemplate)
    {
        // Lines are reused: surplus ones are destroyed, missing ones added, and then all are moved
        // to the new values.
        for (; lineList.Count > values.Count; lineList.RemoveAt(0))
            lineList[0].Destroy();
        while (lineList.Count < values.Count)
            lineList.Add(Instantiate(lineTemplate, lineParent));
        // With a maximum of 99, a value of 33 lies at 184 / 3, about 61.
        foreach (var (line, value) in lineList.Zip(values))
            line.X = lineParent.Width * ShareOf(value);
    }

    /// <summary>
    /// The cast keeps the division from being cut to a whole number. A maximum of zero or less
    /// gives 0, and a value above the maximum gives more than 1.
    /// </summary>
    private float ShareOf(int value) => parameterMaxNum > 0 ? (float)value / parameterMaxNum : 0;
}
