/*
 * Turns the reward that an offer wall placement announced into a claim on the server, then shows
 * what the player gained. The gain is not taken from the reward itself but worked out from the key
 * and diamond totals before the claim and those in the reply.
 */
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Ad.Placement;

partial class TapjoyManager
{
    /// <summary>Claims the announced reward, if there is one, and shows each gain; the modals credit the wallet.</summary>
    public static Step ProcessTapjoyBonus(Node? parentTransform)
    {
        if (LastContentBonusData is not { } bonus)
            yield break;

        // Read before the claim is sent, since the gain is measured against these old totals.
        var (keys, diamonds) = (KeyParam.TotalKey, DiaParam.TotalDia);
        var claim = new Network.Api.ShopTapjoyBonus
        {
            post_data = { bonus_item_id = bonus.itemId, quantity = bonus.quantity, request_id = bonus.requestId, token = bonus.token },
            IsDisplayModalIfFailed = true,
        };
        yield return Common.Loading.Manager.During(claim.Send());
        if (!claim.Succeeded)
            yield break;

        foreach (var balance in claim.response_data.item.list.Where(balance => balance.id is ItemId.Key or ItemId.Diamond))
        {
            // With 3 keys before and a total of 5 in the reply the modal says 2; an unchanged
            // total gives 0 and is skipped.
            var gain = balance.Total - (balance.id == ItemId.Key ? keys : diamonds);
            if (gain <= 0)
                continue;
            var modal = GetFreeItemModal.Template.Instantiate(parentTransform);
            modal.Settings = new GetFreeItemModal.Option(balance.id, gain, isAdReward: false);
            // Waiting here shows the modals one after another when both balances have grown.
            yield return modal.Show();
        }
    }
}
