/*
 * Shows one parameter as an icon and a number, and counts the number from an old value to a new
 * one. Layout builds the widgets; Init must then supply the store and the code before
 * UpdateParameter can read a value. ChangeParameter starts _ChangeValue, which feeds each step of
 * a tween to SetParameterForView and raises DidChangeValue at the end.
 */
namespace Nightstand.Reader.Adv.Parameter;

/// <summary>One parameter as its icon and its number, which counts to a new value.</summary>
public class NumberViewController : UIBase
{
    public const float Height = 56;
    public const float Width = 132;

    private const float CountTime = 1;

    protected Label labelNumber = null!;
    protected TextureWidget textureIcon = null!;
    protected int currentParameterNum;

    private Data.Book.Manager bookDataManager = null!;

    public Action? DidChangeValue { get; set; }
    public int BookId { get; private set; }
    public string ParameterCode { get; private set; } = "";

    /// <summary>For layouts.</summary>
    public static NumberViewController Layout(int slot)
    {
        // The label has to exist before Plate runs, because Plate takes it as content; Plate
        // itself fills textureIcon.
        var self = new NumberViewController { labelNumber = Kit.Strong(width: 64).Lines(1, shrink: true).At(24, 0) };
        return self.Plate("Number", Width, self.labelNumber.Tint(ColorOf(slot))).Add(self);
    }

    public virtual void Init(Data.Book.Manager store, int bookId, string code)
    {
        // The old picture is dropped only when the code changes, so it can't stand beside another
        // parameter's number if the new icon loads late or not at all.
        if (code != ParameterCode)
            textureIcon.Texture = null;
        (bookDataManager, BookId, ParameterCode) = (store, bookId, code);
        Loader.LoadParameterIcon(code, textureIcon);
    }

    public virtual void UpdateParameter() => SetParameterForView(bookDataManager.GetParameter(ParameterCode));

    /// <summary>
    /// The assignment inside the string keeps currentParameterNum equal to the number on the label.
    /// </summary>
    public virtual void SetParameterForView(int value) => labelNumber.Text = $"{currentParameterNum = value}";

    public virtual Step _ChangeValue(int oldValue, int newValue)
    {
        // The cast cuts towards zero: from 10 to 15 at factor 0.5, 2.5 becomes 2 and the label
        // shows 12; from 15 to 10 it shows 13. Factor 1 gives newValue.
        var count = TweenFunc.Begin(Node, CountTime, factor => SetParameterForView(oldValue + (int)((newValue - oldValue) * factor)));
        yield return Wait.While(() => count.Enabled);
        DidChangeValue?.Invoke();
    }

    public void ChangeParameter(int oldValue, int newValue) => StartStep(_ChangeValue(oldValue, newValue));

    protected static Color ColorOf(int slot) => StorySkin.Parameter?.GetOutlineColor(slot) ?? ChoiceSkin.SlotColor(slot);

    protected Node Plate(string name, float width, params ReadOnlySpan<Node?> content)
    {
        textureIcon = new Node("Icon").At(34 - width / 2, 0).Add(new TextureWidget { Size = new Vector2(38), Fit = PictureFit.Contain });
        return Kit.Glass(width, Height, [textureIcon, .. content]).Named(name).Node;
    }
}
