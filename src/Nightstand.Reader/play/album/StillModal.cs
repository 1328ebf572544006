/*
 * Gives the album's modals a shared close button and one place to switch their buttons on or off.
 * Opening arms closeBtn, so a subclass's template must have assigned it by then; a subclass with
 * more buttons extends SetButtonsUsable.
 */
using Nightstand.Reader.Home.Modal;

namespace Nightstand.Reader.Home.Album;

/// <summary>Base of the album's modals, whose close button answers once.</summary>
public abstract class StillModal : StandardModal
{
    protected const int NoSound = -1;

    protected ButtonWidget closeBtn = null!;

    public void OnClick_Close()
    {
        Close();
        SetButtonsUsable(false);
    }

    protected virtual void SetButtonsUsable(bool usable) => SetUsable(closeBtn, usable);

    protected static void SetUsable(ButtonWidget button, bool usable)
    {
        SetButtonSE(button, usable ? Sound.Manager.TapSE : NoSound);
        SetButtonEnabled(button, usable);
    }

    protected override void OnOpening() => SetButtonListener(closeBtn, OnClick_Close, bOneShot: true);
}
