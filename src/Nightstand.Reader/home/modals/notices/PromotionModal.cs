/*
 * Shared base of the modals that lead out of the app. A subclass calls Layout from its template,
 * which creates the widgets, and later Present, which fills them. OnOpening ties the buttons,
 * taking the action from Follow.
 */
using Nightstand.Reader.Common.Modal;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Presents a tile of the feed that leads out of the app: its name, picture and description, and a button to follow it.</summary>
public abstract class PromotionModal<T> : SingleModal<T> where T : PromotionModal<T>
{
    private const float PictureHeight = 315;

    private readonly TitleFixer fixer = new();

    private Label mTitleLbl = null!;
    private PictureFrame mTexture = null!;
    private Label mTextLbl = null!;
    private Button followButton = null!;
    private ButtonWidget mFadeButton = null!;
    private Button mCloseButton = null!;

    /// <summary>
    /// Read once, at opening; the action it gives runs at each tap.
    /// </summary>
    protected abstract Action Follow { get; }

    protected void Present(string titleKey, string name, string textKey, string description, string image)
    {
        // The localized texts are format strings, into which the name and the description are put.
        mTitleLbl.Text = string.Format(GetUi(titleKey), name);
        mTextLbl.Text = string.Format(GetUi(textKey), description);
        // Works on the title that Layout plated, so it comes after the new text is set.
        fixer.Fix();
        mTexture.Load(image);
    }

    /// <summary>
    /// Must run before Present, which writes to these widgets. The byline is optional and stands
    /// between picture and text.
    /// </summary>
    protected Node Layout(string buttonKey, Node? byline = null) => Kit.Sheet(out mFadeButton,
        Kit.SheetHeader(mTitleLbl = fixer.Plated(Kit.Heading()), mCloseButton = Kit.CloseButton()),
        mTexture = Kit.Picture(Theme.SheetInner, PictureHeight),
        byline,
        mTextLbl = Kit.Body(),
        Kit.ButtonRow(followButton = Kit.Primary(buttonKey, Theme.SheetInner)));

    protected override void OnOpening()
    {
        CloseOn(mFadeButton, mCloseButton);
        followButton.SetButtonListener(Follow);
    }
}
