namespace Nightstand.Reader;

/// <summary>The app's colours, measures and timings. Layouts take them from here or from the kit, never from literals.</summary>
public static class Theme
{
    public const float Margin = 24;
    public const float ContentWidth = Screen.Width - 2 * Margin;
    public const float Gap = 24;
    public const float Corner = 24;
    public const float SheetCorner = 36;
    public const float Pill = 999;
    public const float Hairline = 2;
    public const float ButtonHeight = 96;
    public const float HeaderHeight = 96;
    public const float FooterHeight = 140;
    public const float SheetWidth = 640;
    public const float SheetPadding = 40;

    /// <summary>The width left for content inside a sheet.</summary>
    public const float SheetInner = SheetWidth - 2 * SheetPadding;

    public const int TitleSize = 48;
    public const int HeadingSize = 40;
    public const int SubheadingSize = 34;
    public const int StorySize = 34;
    public const int ButtonSize = 30;
    public const int BodySize = 27;
    public const int CaptionSize = 22;
    public const int BadgeSize = 19;

    /// <summary>Seconds for a response to a touch, and for leaving.</summary>
    public const float Quick = 0.15f;

    /// <summary>Seconds for something to arrive.</summary>
    public const float Smooth = 0.25f;

    public const float DisabledAlpha = 0.4f;

    public static readonly Color Night = Color.Hex(0x08071A);
    public static readonly Color Ink = Color.Hex(0x14122B);
    public static readonly Color Panel = Color.Hex(0x1F1C3D);
    public static readonly Color Raised = Color.Hex(0x2B2752);
    public static readonly Color Line = Color.Hex(0x3D3868);
    public static readonly Color Paper = Color.Hex(0xFBF4E6);
    public static readonly Color Muted = Color.Hex(0xA9A3C9);
    public static readonly Color Lamp = Color.Hex(0xF5B85A);
    public static readonly Color LampLight = Color.Hex(0xFFD58A);
    public static readonly Color Rose = Color.Hex(0xEE7B93);
    public static readonly Color Gem = Color.Hex(0x7FD8E8);
    public static readonly Color DisabledText = Color.Hex(0x8C8C8C);

    /// <summary>The backs of the lucky cards: yellow, blue, red, green and purple.</summary>
    public static readonly Color[] CardColors =
        [Color.Hex(0xF6FF00), Color.Hex(0x00EAFF), Color.Hex(0xFF6CB9), Color.Hex(0xC2FF72), Color.Hex(0xEAC1FF)];

    /// <summary>Laid over what is behind a sheet.</summary>
    public static readonly Color Scrim = Night.WithAlpha(0.6f);

    /// <summary>A panel over a picture, which shows through a little.</summary>
    public static readonly Color Glass = Ink.WithAlpha(0.9f);
}
