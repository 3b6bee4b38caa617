/*
 * Holds the shared colours as static values, plus an array of eight of them that the domino
 * builders index by piece number modulo its length, so a ninth piece starts again at Red.
 */
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>The toy-like palette every template draws from.</summary>
public static class Palette
{
    /// <summary>
    /// Static fields initialise in textual order, so the single colours must stay above the array
    /// that copies or references them; below it, they would be read before being set.
    /// </summary>
    public static readonly ColorRgba Wood = new(0.80f, 0.62f, 0.42f);
    public static readonly ColorRgba WoodLight = new(0.91f, 0.78f, 0.58f);
    public static readonly ColorRgba WoodDark = new(0.58f, 0.40f, 0.26f);
    public static readonly ColorRgba Metal = new(0.72f, 0.75f, 0.80f);
    public static readonly ColorRgba Red = new(0.93f, 0.38f, 0.36f);
    public static readonly ColorRgba Orange = new(0.98f, 0.63f, 0.30f);
    public static readonly ColorRgba Yellow = new(0.99f, 0.86f, 0.38f);
    public static readonly ColorRgba Green = new(0.52f, 0.80f, 0.48f);
    public static readonly ColorRgba Mint = new(0.56f, 0.86f, 0.78f);
    public static readonly ColorRgba Blue = new(0.42f, 0.64f, 0.93f);
    /// <summary>
    /// Index 5 of the domino cycle: the latched exit row offsets by 5, so its two pieces come out
    /// Purple and Pink.
    /// </summary>
    public static readonly ColorRgba Purple = new(0.70f, 0.55f, 0.90f);
    public static readonly ColorRgba Pink = new(0.97f, 0.62f, 0.76f);
    public static readonly ColorRgba White = new(0.97f, 0.97f, 0.95f);
    public static readonly ColorRgba Ink = new(0.25f, 0.27f, 0.33f);
    /// <summary>
    /// The only colour here given a fourth component, an alpha of 0.35; the others leave it to the
    /// constructor.
    /// </summary>
    public static readonly ColorRgba Glass = new(0.75f, 0.90f, 1.0f, 0.35f);

    /// <summary>Domino colours cycle so a run reads as a row of pieces.</summary>
    public static readonly ColorRgba[] Dominoes = [Red, Orange, Yellow, Green, Blue, Purple, Pink, Mint];
}
