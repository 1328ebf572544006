using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The points earned on the offer wall, and the terms on which they are exchanged.</summary>
public static class FreePointParam
{
    public static long FreePoint { get; private set; }

    public static int CostPoint { get; private set; }

    public static int GainCount { get; private set; }

    public static bool IsExchange => FreePoint > 0 && FreePoint >= CostPoint;

    public static void SetFreePoint(long count) => FreePoint = count;

    public static void SetFreePointParameter(ShopGetList.Point? point)
    {
        if (point is not null)
            (FreePoint, CostPoint, GainCount) = (point.point_count, point.cost_point, point.gain_count);
    }
}
