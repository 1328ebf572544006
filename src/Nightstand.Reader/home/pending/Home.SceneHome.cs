/*
 * Gives the home scene one static cache of the current sales, which outlives any single instance
 * of the scene.
 */
namespace Nightstand.Reader.Home;

/// <summary>The root of the home scene.</summary>
public sealed partial class SceneHome : BehaviourBase
{
    public static InfoGetNoticeCache InfoGetNoticeCacheParam { get; } = new();

    public static void UpdateMyListStill() => throw new NotImplementedException();

    public sealed class InfoGetNoticeCache
    {
        public Network.Api.InfoGetNoticeQuest.Sale[]? sales { get; set; }

        public bool IsSaleUpdated { get; set; }

        /// <summary>
        /// Null when no sales are stored or when none has this id.
        /// </summary>
        public Network.Api.InfoGetNoticeQuest.Sale? GetSaleFromSaleId(int saleId) => sales?.FirstOrDefault(sale => sale.id == saleId);
    }
}
