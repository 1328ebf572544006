/*
 * Declares the static calls for the loading screens; the two capture properties store values, and
 * the other members throw NotImplementedException when used.
 */
namespace Nightstand.Reader.Common.Loading;

/// <summary>The loading screens.</summary>
public static class Manager
{
    public static bool IsVisible => throw new NotImplementedException();

    public static void On() => throw new NotImplementedException();

    public static void Off() => throw new NotImplementedException();

    public static Progress? ProgressStartAdv => throw new NotImplementedException();

    public static float StartAdvStartTime => throw new NotImplementedException();

    /// <summary>
    /// Independent of AdvEndTexture: storing a picture there does not clear this flag.
    /// </summary>
    public static bool AdvEndCaptureReq { get; set; }

    /// <summary>
    /// Keeps the reference it is given; replacing it does not dispose of the earlier picture.
    /// </summary>
    public static Picture? AdvEndTexture { get; set; }

    public static void AdvOn(Picture? cover) => throw new NotImplementedException();

    public static void AdvOff() => throw new NotImplementedException();

    public static void DestroyAdv() => throw new NotImplementedException();

    public static void AdvEndOn() => throw new NotImplementedException();
}
