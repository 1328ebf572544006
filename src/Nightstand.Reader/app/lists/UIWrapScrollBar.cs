namespace Nightstand.Reader;

/// <summary>The bar of a recycling list. The scroll view sizes and moves it; this fades it and opens the list at the right end.</summary>
public sealed class UIWrapScrollBar : Component
{
    private const float FadeInRate = 6;
    private const float FadeOutRate = 3;

    private int m_iDispItemNum;
    private bool m_bDisp;

    public WrapContent m_sWrapContent = null!;

    /// <summary>The list, with the bar as its <see cref="ScrollView.Bar"/>.</summary>
    public ScrollView m_sScroll = null!;

    /// <summary>The list opens scrolled to its end.</summary>
    public bool m_bBottom;

    public int ItemNum { get; private set; }

    public void Init(int? dispItemNum = null)
    {
        m_iDispItemNum = dispItemNum ?? m_iDispItemNum;
        ItemNum = 1 + (m_sScroll.Movement == ScrollMovement.Horizontal ? m_sWrapContent.MaxIndex : -m_sWrapContent.MinIndex);
        m_bDisp = m_iDispItemNum < ItemNum;
        var amount = m_bBottom && m_bDisp ? 1 : 0;
        m_sScroll.SetDragAmount(amount, amount);
        Node.Alpha = m_bDisp ? 1 : 0;
    }

    public void OnSpringPanelFinished() => m_sScroll.RestrictWithinBounds(instant: true);

    protected override void Update() =>
        Node.Alpha = Math.Clamp(Node.Alpha + (m_bDisp ? FadeInRate : -FadeOutRate) * Clock.RealDeltaTime, 0, 1);
}
