/*
 * Makes the home's modals, each from its own template. The plain getters only create, and opening
 * is left to the caller. GetSaleModal goes further, choosing between the two sale modals and
 * initialising the choice.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    /// <summary>
    /// Comes without the sale's image or callback; GetSaleModal adds them through Init.
    /// </summary>
    public static SaleBuyModal GetSaleBuyModal() => Create(SaleBuyModal.Template);

    public static SaleShopModal GetSaleShopModal() => Create(SaleShopModal.Template);

    /// <summary>The modal that suits the sale, ready to be opened; null for a sale of nothing.</summary>
    public static SaleModal? GetSaleModal(InfoGetNoticeQuest.Sale sale, Action? onAccept)
    {
        // IsBuy is tested first and wins if both are set. With neither, nothing is created and
        // Init is skipped.
        SaleModal? modal = sale.IsBuy ? GetSaleBuyModal() : sale.IsShop ? GetSaleShopModal() : null;
        modal?.Init(sale.image, onAccept);
        return modal;
    }

    public static SurveyModal GetSurveyModal() => Create(SurveyModal.Template);

    public static DownloadApplicationModal GetDownloadApplicationModal() => Create(DownloadApplicationModal.Template);

    public static OfficialNoticeModal GetOfficialNoticeModal() => Create(OfficialNoticeModal.Template);

    public static ItemCheckModal GetItemCheckModal() => Create(ItemCheckModal.Template);

    public static AdModal GetAdModal() => Create(AdModal.Template);

    public static QuestModal GetQuestModal() => Create(QuestModal.Template);

    public static QuestCompleteModal GetQuestCompleteModal() => Create(QuestCompleteModal.Template);

    public static TrophyModal GetTrophyModal() => Create(TrophyModal.Template);
}
