/*
 * Holds shared colours in static read-only fields, set once when the class is initialised, so an
 * edit here reaches whatever reads the field.
 */
namespace Quellix.Engine.UI;

/// <summary>The toolkit's soft pastel palette with a dark ink for strong text contrast.</summary>
public static class UiPalette
{
    /// <summary>
    /// The hex digits read as red, green, blue, two each: 0x3B3355 is 59, 51, 85.
    /// </summary>
    public static readonly UiColor Ink = UiColor.FromRgb(0x3B3355);
    public static readonly UiColor InkSoft = UiColor.FromRgb(0x6E6688);
    public static readonly UiColor Paper = UiColor.FromRgb(0xFFF8EC);
    public static readonly UiColor Cream = UiColor.FromRgb(0xFFEFD2);
    public static readonly UiColor Mint = UiColor.FromRgb(0x7FD8BE);
    public static readonly UiColor Sky = UiColor.FromRgb(0x86C5F2);
    public static readonly UiColor Coral = UiColor.FromRgb(0xFF8C82);
    public static readonly UiColor Butter = UiColor.FromRgb(0xFFD36E);
    public static readonly UiColor Lavender = UiColor.FromRgb(0xB8A4F2);
    public static readonly UiColor Peach = UiColor.FromRgb(0xFFB58A);
    public static readonly UiColor Rose = UiColor.FromRgb(0xF59AC0);
    public static readonly UiColor Red = UiColor.FromRgb(0xF0524F);
    public static readonly UiColor Charcoal = UiColor.FromRgb(0x3D3A4B);
    /// <summary>
    /// Built from four components, since a six-digit RGB value has no room for the opacity.
    /// </summary>
    public static readonly UiColor Shadow = new(40, 30, 60, 70);
}
