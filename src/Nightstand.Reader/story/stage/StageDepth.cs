namespace Nightstand.Reader.Adv;

/// <summary>The panel depths of the story scene, lowest first.</summary>
public static class StageDepth
{
    // Drawn by the story camera, and so through its filters. The speaker rises by a choice's depth and must stay behind the still.
    public const int Characters = -100;
    public const int Still = 0;
    public const int Effects = 10;
    public const int ScreenFilter = 50;
    public const int Choices = 60;

    // Drawn by the interface's camera, over all of the above.
    public const int TapArea = -10;
    public const int Message = 10;
    public const int Chat = 75;
    public const int Signboard = 80;
    public const int Options = 85;
    public const int InterfaceEffects = 90;
    public const int Parameters = 95;
    public const int Menu = 100;
    public const int Modals = 200;
}
