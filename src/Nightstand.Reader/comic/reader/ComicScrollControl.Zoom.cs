namespace Nightstand.Reader.Comic;

partial class ComicScrollControl
{
    /// <param name="unScaleCenter">The point that stays put, in the space of the scroll position.</param>
    /// <param name="isStay">Keeps the offset in proportion without turning it about the centre.</param>
    public void UpdateScale(float newScale, Vector2 unScaleCenter, bool isStay)
    {
        if (Approximately(newScale, m_scale))
            return;
        m_gridRect.Scale = new Vector2(newScale, newScale);
        UpdateScrollPos(unScaleCenter, newScale, isStay);
        m_scale = newScale;
    }

    /// <summary>Moves the scroll object for a change of scale; <see cref="m_scale"/> still holds the old one.</summary>
    public void UpdateScrollPos(Vector2 unScaleCenter, float newScale, bool isStay)
    {
        var position = m_scrollRect.Position / m_scale * newScale;
        if (!isStay)
            position -= unScaleCenter * (newScale / m_scale) - unScaleCenter;
        UpdateScrollPos(position.X, position.Y);
    }

    public void UpdateScrollPos(float pos_x, float pos_y)
    {
        // Through the scroll view, so that its touch area follows the clip region.
        var position = new Vector2(pos_x, pos_y);
        m_scrollView.MoveBy(position - m_scrollRect.Position);
        m_scrollRect.Position = position;
        m_panel.ClipOffset = -position;
    }

    /// <summary>Settles the strip after a pinch, zoomed in on the current page or back in the normal strip.</summary>
    public void ResetPosition(bool isHorizon)
    {
        OnDragEndEventNotification(isHorizon);
        ChildActiveIgnoreCenterObj(isHorizon);
        if (isHorizon)
        {
            ConstrainTargetToBounds(true);
            return;
        }
        m_springPanel.OrNull()?.Enabled = false;
        ConstrainTargetToBounds(true);
        UpdateScrollPos(0, m_scrollRect.Position.Y);
    }

    public void OnDragEndEventNotification(bool isHorizon)
    {
        m_scrollView.Movement = isHorizon ? ScrollMovement.Custom : ScrollMovement.Vertical;
        m_scrollView.CustomMovement = m_scrollView.CustomMovement with { X = m_scrollView.Movement == ScrollMovement.Custom ? 1 : 0 };
    }

    /// <summary>Zoomed in, only the current page shows and the tap zones are off.</summary>
    public void ChildActiveIgnoreCenterObj(bool isHorizon)
    {
        if (m_isChildActive == !isHorizon)
            return;
        m_isChildActive = !isHorizon;
        SetPageFeedAction(m_isChildActive);
        foreach (var panel in m_pagePanelList)
        {
            if (m_isChildActive || panel.Page != m_nowPageNum)
                SetActive(panel.OrNull()?.Node, m_isChildActive);
        }
    }

    /// <summary>Equal but for the rounding of single precision.</summary>
    internal static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <returns>Whether the strip had to move.</returns>
    public bool ConstrainTargetToBounds(bool immediate) => m_scrollView.RestrictWithinBounds(immediate);
}
