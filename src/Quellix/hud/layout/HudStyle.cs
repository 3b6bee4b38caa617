/*
 * Holds the sizes and colours the HUD's layouts share, with colours named by the role of a control
 * and drawn from UiPalette. Nothing is computed after start-up, so a change here reaches every
 * control that uses the value.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Sizes and colours of the game HUD, in design units of the 1280 x 720 layout.</summary>
internal static class HudStyle
{
    public const float Margin = 20f;
    public const float TopButton = 84f;
    public static readonly Vector2 PlayPill = new(236, 88);
    /// <summary>
    /// Default of HudWidgets.Caption, whose box height follows it: 20 * 1.3 = 26.
    /// </summary>
    public const float CaptionFont = 20f;
    public const float PillFont = 32f;
    public const float BodyFont = 24f;
    public const float TitleFont = 34f;
    /// <summary>
    /// Height of the bottom bar's widget only; its children are placed from the bottom edge and may
    /// rise above it.
    /// </summary>
    public const float BottomHeight = 200f;
    public const float CardRadius = 30f;
    public const float CardShadow = 8f;

    /// <summary>
    /// For buttons labelled through HudWidgets.OnFace, the face colour also gives the text its
    /// darker rim, so a new colour must still let white text stand out.
    /// </summary>
    public static readonly UiColor MenuColor = UiPalette.Lavender;
    public static readonly UiColor PlayColor = UiPalette.Mint;
    public static readonly UiColor StopColor = UiPalette.Coral;
    public static readonly UiColor FastColor = UiPalette.Butter;
    public static readonly UiColor SlowColor = UiPalette.Sky;
    public static readonly UiColor PauseColor = UiPalette.Lavender;
    public static readonly UiColor ReplayColor = UiPalette.Sky;
    public static readonly UiColor ShareColor = UiPalette.Mint;
    public static readonly UiColor TrashColor = UiPalette.Peach;
    public static readonly UiColor UndoColor = UiPalette.Sky;
    public static readonly UiColor FixColor = UiPalette.Mint;
    public static readonly UiColor CameraColor = UiPalette.Sky;
    public static readonly UiColor ZoomInColor = UiPalette.Mint;
    public static readonly UiColor ZoomOutColor = UiPalette.Sky;
    public static readonly UiColor CloseColor = UiPalette.Coral;
    public static readonly UiColor SaveColor = UiPalette.Sky;
    public static readonly UiColor HomeColor = UiPalette.Peach;
    public static readonly UiColor CancelColor = UiPalette.Lavender;
    public static readonly UiColor CardColor = UiPalette.Paper;
    public static readonly UiColor CardBorder = UiPalette.Ink.Fade(0.14f);
    public static readonly UiColor Dim = UiPalette.Ink.Fade(0.45f);
    /// <summary>
    /// Less see-through than the other faded inks, since captions lie directly over the 3D view.
    /// </summary>
    public static readonly UiColor CaptionOutline = UiPalette.Ink.Fade(0.85f);
}
