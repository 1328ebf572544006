/*
 * Wraps a toggle and a sale badge as one tab, so that the shop can set text, state and badge
 * without knowing the parts. Create builds the widgets and fills the fields that the other members
 * rely on.
 */
namespace Nightstand.Reader.Shop_Anime;

/// <summary>One of the shop's tabs, with a badge for when it holds a sale.</summary>
public sealed class ShopTab : UIBase
{
    /// <summary>
    /// A quarter of what remains after 12 is taken off: a content width of 612 would give 150.
    /// </summary>
    private const float Width = (Theme.ContentWidth - 12) / 4;

    private Label labelOn = null!;
    private Label labelOff = null!;
    private Toggle toggle = null!;
    private Node goBadgeSale = null!;

    public static ShopTab Create(string key)
    {
        var toggle = Kit.Tab(key, Width);
        // Placed from the tab's right edge, so it follows Width; hidden until SetSaleActive shows
        // it.
        var badge = Kit.Badge("SHOP_BADGE_SALE", Theme.Rose).At(Width / 2 - 44, 36).Hidden();
        badge.Node.Scale = new Vector2(0.8f);
        return toggle.With(badge).Node.Add(new ShopTab
        {
            toggle = toggle,
            labelOn = toggle.OnLook!.Children[0].Get<Label>()!,
            labelOff = toggle.OffLook!.Get<Label>()!,
            goBadgeSale = badge,
        });
    }

    /// <summary>
    /// The on and off looks have a label each, and both must change or the text would differ after
    /// a switch.
    /// </summary>
    public void SetText(string text) => labelOn.Text = labelOff.Text = text;

    public void SetTextPos(float x, float y) => labelOn.Node.Position = labelOff.Node.Position = new Vector2(x, y);

    public bool GetToggle() => toggle.Value;

    public void SetToggle(bool on) => toggle.Value = on;

    public void Set(bool state, bool notify) => toggle.Set(state, notify);

    public Node SaleBadge => goBadgeSale;

    public void SetSaleActive(bool active) => goBadgeSale.IsActive = active;

    public void AddToggleChange(Action callback) => toggle.Changed.Add(callback);

    public void RemoveToggleChange(Action callback) => toggle.Changed.Remove(callback);
}
