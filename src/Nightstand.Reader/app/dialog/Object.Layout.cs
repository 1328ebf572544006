/*
 * Lays out the common dialog in three variants that differ only in what Layout puts above the
 * text. Each button starts hidden, and the Set methods show the ones on offer. Only the
 * maintenance variant brings its button along.
 */
namespace Nightstand.Reader.Common.Modal;

partial class Object
{
    public static readonly Template<Object> Template = new("Modal_YN", self => self.Layout(self.Title()));

    /// <summary>
    /// Leaves labelTitle and spriteTitle null, which makes the title fixer do nothing.
    /// </summary>
    public static readonly Template<Object> NoTitleTemplate = new("Modal_YN_NoTitle", self => self.Layout(Kit.Space(4)));

    /// <summary>
    /// The button is set up after Layout, which creates it; with a null action, OK merely closes
    /// the dialog.
    /// </summary>
    public static readonly Template<Object> MaintenanceTemplate = new Template<Object>(
            "Modal_Maintenance", self => self.Layout(Kit.Icon(Icons.Clock, 96).Tint(Theme.Lamp), self.Title()))
        .With(self => self.SetOneButton(LocalizeManager.GetUi("OK"), null));

    private Label Title() => labelTitle = Kit.Heading().With(spriteTitle = TitleFixer.Plate());

    private Node Layout(params ReadOnlySpan<Node?> head)
    {
        // FitText climbs two parents from textList to reach the sheet's Stack, so another node
        // wrapped around the list would break its sizing.
        var root = Kit.Sheet(out eventListener,
        [
            .. head,
            Kit.SheetList(out textList, 0, labelText = Kit.Body()).Named("Text"),
            Kit.ButtonRow(
                buttonCancelL = Answer(Kit.Secondary(trailing: Kit.Icon(Icons.Close).Tint(Theme.Paper)).AnswersBack(), "No"),
                buttonCheckR = Answer(Kit.Primary(trailing: Kit.Icon(Icons.Check).Tint(Theme.Ink)), "Yes"),
                buttonTextL = Answer(Kit.Secondary().AnswersBack(), "Left"),
                buttonTextR = Answer(Kit.Primary(), "Right"),
                buttonTextCenter = Answer(Kit.Primary(width: Theme.SheetInner), "Center")),
        ]).OnTier(Stacking.CommonDialog);

        // A tap beside the dialog closes it only when its caller asks for that.
        eventListener.Node.Get<TouchArea>()!.AnswersBack = false;
        // OnCreate raises this panel's depth by the number of dialogs alive, which puts a later
        // one in front.
        panel = root.GetOrAdd<Panel>();
        return root;

        static Button Answer(Button button, string name) => button.ClosesSheet().Named(name).Hidden();
    }
}
