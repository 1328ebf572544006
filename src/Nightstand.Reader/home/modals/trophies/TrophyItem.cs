/*
 * Shows one trophy in a grid cell: Initialize picks the picture by status, and a tap sends that
 * picture with the trophy's texts up to the TrophyModal among its parents, if there is one.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>One trophy of the list; a tap shows it in the modal above.</summary>
public sealed class TrophyItem : BehaviourBase
{
    /// <summary>
    /// A quarter of the sheet's inner width, so the four columns of a section fill it exactly.
    /// </summary>
    public const float Pitch = Theme.SheetInner / 4;

    private const int NotAchieved = 0;
    private const int Achieved = 1;

    public static readonly Template<TrophyItem> Template = new("Trophy", self =>
        self.button = Kit.Pressable("Trophy", (self.mTrophyCtrl = TrophyButton.Create(Pitch - 12)).Base));

    private TrophyButton mTrophyCtrl = null!;
    private Common.Modal.Button button = null!;

    public void Initialize(InfoGetHomeData.Trophy state, InfoGetMetaData.Trophy meta)
    {
        var isAchieved = state.status == Achieved;
        var image = isAchieved ? meta.on_image : meta.off_image;
        Node.Name = $"Trophy{meta.id}";
        // A status other than 0 or 1 loads an empty path on the unlit base.
        mTrophyCtrl.LoadTrophyIcon(state.status is Achieved or NotAchieved ? image : "", isAchieved);
        button.SetButtonListener(() =>
            Node.GetInParents<TrophyModal>()?.ChangeTrophyInfomation(isAchieved, meta.title, meta.message, image));
    }
}
