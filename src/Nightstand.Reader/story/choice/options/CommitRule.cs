namespace Nightstand.Reader.Adv.Select;

/// <summary>Decides whether the reader can afford an option. The player does the spending.</summary>
public static class CommitRule
{
    public static int PriceOf(SelectData option) => option.conditions.Find(condition => condition.IsPurchase)?.num ?? 0;

    public static bool IsAffordable(SelectData option) =>
        option is not { IsPurchase: true, IsEnoughParameter: false, IsSelectAd: false, IsPaid: false }
        || DiaParam.TotalDia >= PriceOf(option);

    /// <summary>
    /// True when the pick may be made; otherwise the shortage prompt opens for what is missing, as every other caller asks it.
    /// </summary>
    public static bool Admit(SelectData option, Action onPromptClosed)
    {
        if (IsAffordable(option))
            return true;
        option.main.OpenShopItemShortage(Network.ShopType.Diamond, PriceOf(option) - DiaParam.TotalDia, onPromptClosed);
        return false;
    }
}
