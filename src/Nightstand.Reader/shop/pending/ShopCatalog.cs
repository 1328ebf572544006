/*
 * Keeps one static flag, shared by all callers, who set it.
 */
namespace Nightstand.Reader;

/// <summary>The shop's catalogue.</summary>
public static class ShopCatalog
{
    public static bool IsCalledHomeViewInitialized { get; set; }
}
