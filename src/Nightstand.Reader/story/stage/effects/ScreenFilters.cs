namespace Nightstand.Reader.ScreenFilters;

/// <summary>Drains a story camera's colour while it is enabled.</summary>
public sealed class Grayscale : GrayscaleEffect;

/// <summary>Browns a story camera's picture while it is enabled.</summary>
public sealed class Sepia : SepiaEffect;

/// <summary>Lays film grain over a story camera's picture while it is enabled.</summary>
public sealed class Grain : GrainEffect;

/// <summary>Smears whatever moves on the stage while it is enabled.</summary>
public sealed class MotionBlur : MotionBlurEffect;
