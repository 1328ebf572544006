namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>Keeps one of the cameras' filters on until it is ended.</summary>
public abstract class CameraFilter : Base
{
    protected abstract CameraEffect? Filter { get; }

    protected override void Prepare() => SetEnable(Filter, true);

    protected override void Undo() => SetEnable(Filter, false);
}

public class Grayscale : CameraFilter
{
    protected override CameraEffect? Filter => main.GetGrayscale(bBgOnly);
}

/// <summary>An old film: the whole stage in grey, whatever the script asks, behind the template's scratches.</summary>
public sealed class Kinema : Grayscale
{
    protected override CameraEffect? Filter => main.GetGrayscale(false);
}

public sealed class Sepia : CameraFilter
{
    protected override CameraEffect? Filter => main.GetSepia(bBgOnly);
}

public sealed class Noise : CameraFilter
{
    protected override CameraEffect? Filter => main.GetNoise(bBgOnly);

    protected override void Update() => main.GetNoise(bBgOnly)?.Intensity = Dice.Range(0.5f, 0.6f);
}
