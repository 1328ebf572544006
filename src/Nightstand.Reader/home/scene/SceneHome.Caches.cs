using Nightstand.Reader.Network.Api;
using Notice = Nightstand.Reader.Network.Api.InfoGetNoticeQuest;

namespace Nightstand.Reader.Home;

partial class SceneHome
{
    /// <summary>The last notice from the server: its rewards, sales and sale popups.</summary>
    public sealed class InfoGetNoticeCache
    {
        private bool isFirstInit = true;

        public Notice.ResponseData? responseData { get; private set; }

        /// <summary>The sales have changed since the feed last placed their tiles.</summary>
        public bool IsSaleUpdated { get; set; }

        public Notice.Sale[]? sales
        {
            get => responseData?.sale;

            // The shop can open over a first story, before any notice; without its sales their cards could not be bought.
            set => (responseData ??= new()).sale = value ?? [];
        }

        public Notice.Popup[]? popups => responseData?.popup;

        public Notice.ClearQuest[]? clearQuests => responseData?.clear_quest;

        public StillState[]? compStills => responseData?.comp_still;

        public WonStill[]? itemStills => responseData?.item.still;

        public void Init(Notice.ResponseData? reply)
        {
            if (sales is { } known)
            {
                IsSaleUpdated |= !isFirstInit && reply is not null && reply.sale.Length != known.Length;
                isFirstInit = false;
            }
            responseData = reply;
        }

        public Notice.Sale? GetSaleFromSaleId(int sale_id) => sales?.FirstOrDefault(sale => sale.id == sale_id);

        /// <summary>The sale that the header counts down to.</summary>
        public Notice.Sale? GetFirstOrderSale() => DatedSales().FirstOrDefault(sale => sale.Close > GameTimer.Now);

        /// <summary>Drops the sales that have ended.</summary>
        public void UpdateSaleInfos()
        {
            if (sales is not { Length: > 0 } known)
                return;
            sales = [.. DatedSales().Where(sale => sale.Close >= GameTimer.Now)];
            IsSaleUpdated |= sales.Length != known.Length;
        }

        /// <summary>Keeps the sales, but not the rewards: shown again, they would be credited again.</summary>
        internal void DropRewards()
        {
            if (responseData is { } reply)
                (reply.clear_item, reply.clear_quest, reply.comp_still, reply.recommend_book_item) = ([], [], [], []);
        }

        private IEnumerable<Notice.Sale> DatedSales() =>
            (sales ?? []).Where(sale => Base.TryParseTime(sale.close, out _)).OrderBy(sale => sale.asc_order);
    }

    /// <summary>The popups of the login reply, until they have been shown.</summary>
    public sealed class LoginPopupCache
    {
        public Notice.Popup[]? Popups { get; private set; }

        public void Init(Notice.Popup[]? popups) => Popups = popups;

        public void Clear() => Popups = null;
    }
}
