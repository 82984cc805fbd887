namespace Shared.UI;

/// <summary>The game's colours and type sizes.</summary>
public static class Theme
{
    public const float SmallText = 20;
    public const float BodyText = 26;
    public const float LargeText = 34;
    public const float TitleText = 42;

    /// <summary>The width of the ink line around panels and buttons.</summary>
    public const float Line = 5;

    /// <summary>What the header takes at the top of the screen.</summary>
    public const float HeaderHeight = 190;

    /// <summary>What the home scene's tab bar takes at the bottom.</summary>
    public const float FooterHeight = 150;

    public static readonly Color Ink = Color.Hex(0x3A2618);
    public static readonly Color Paper = Color.Hex(0xFFF6E0);
    public static readonly Color PaperShade = Color.Hex(0xF1DFB8);
    public static readonly Color Caption = Color.Hex(0xA9713B);
    public static readonly Color Panel = Color.Hex(0x4B3A73);
    public static readonly Color Well = Color.Hex(0x2A2140);
    public static readonly Color Sky = Color.Hex(0xD9F4F4);
    public static readonly Color Meat = Color.Hex(0xF2803D);

    /// <summary>Laid over a screen that has a popup or a dialog on it.</summary>
    public static readonly Color Dim = DrawList.Backdrop.WithAlpha(0.72f);
}

/// <summary>A button's two colours.</summary>
public readonly record struct Tone(Color Face, Color Lip)
{
    public static readonly Tone Go = new(0xFFB92E, 0xD17A12);
    public static readonly Tone Buy = new(0x6BD14B, 0x3C9430);
    public static readonly Tone Ours = new(0x55A7FA, 0x2A66BE);
    public static readonly Tone Theirs = new(0xE8483F, 0xA82B2B);
    public static readonly Tone Magic = new(0xB56AF0, 0x7A3DB8);
    public static readonly Tone Plain = new(0x7562A8, 0x4B3A73);
    public static readonly Tone Paper = new(0xFFF6E0, 0xD9BE8C);
    public static readonly Tone Wood = new(0xC98B4B, 0x8F5A2B);
    public static readonly Tone Off = new(0x8C88A3, 0x585470);

    private Tone(int face, int lip) : this(Color.Hex(face), Color.Hex(lip))
    {
    }
}

/// <summary>What covers what, from the back to the front.</summary>
public enum CanvasOrder
{
    Scene,
    Header,
    FlyingItems,
    Tutorial,
    Dialog,
    Popup,
    Busy,
    Curtain,
    Debug,
    Service,
    Error,
}
