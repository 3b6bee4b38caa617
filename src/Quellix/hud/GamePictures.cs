/*
 * Registers the HUD's hand-drawn pictures in a sprite set by name, so that a widget such as the
 * trash button can switch pictures by changing its sprite name. AddTo pairs each name with a
 * drawing method, wrapped as a SpriteDrawer by IconCanvas. Coordinates and sizes are fractions of
 * the canvas, with y growing downwards. Shapes are painted in call order, later ones over earlier
 * ones, so reordering calls changes what is hidden.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The game's own button pictures: the bomb of the clear button ("けす"/"CLEAR" and its countdown), the camera
/// joystick and the edit lever. Many-coloured; the tint multiplies their own colours.
/// </summary>
public static class GamePictures
{
    public const string BombTextJa = "けす";
    public const string BombTextEn = "CLEAR";

    /// <summary>Texts the pictures draw themselves, to register with the font's glyph set.</summary>
    public static readonly IReadOnlyList<string> Texts = [BombTextJa, BombTextEn, "0123456789"];

    private static readonly UiColor Fuse = UiColor.FromRgb(0xC98A5A);

    private static Vector2 V(float x, float y) => new(x, y);

    public static void AddTo(SpriteSet set)
    {
        // The text size falls as the text gets longer, 0.4 for one digit, 0.2 for two kana and
        // 0.15 for five letters, to keep it within the bomb's body, which is 0.62 wide.
        set.Add("bomb", Picture(c => Bomb(c, BombTextJa, 0.2f)));
        set.Add("bomb_en", Picture(c => Bomb(c, BombTextEn, 0.15f)));
        // GameHud.UpdateBombSprite builds the same names from its count, so "bomb_1" to "bomb_3"
        // must match here; a longer countdown needs more pictures.
        for (int n = 1; n <= 3; n++)
        {
            // Declared inside the loop so each lambda captures its own digit; capturing n would
            // share one variable, which is 4 once the loop ends.
            string digit = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            set.Add("bomb_" + digit, Picture(c => Bomb(c, digit, 0.4f, countdown: true)));
        }
        set.Add("joystick_base", Picture(JoystickBase));
        set.Add("joystick_knob", Picture(JoystickKnob));
        set.Add("lever_base", IconCanvas.Wide(LeverBase));
        set.Add("lever_knob", Picture(LeverKnob));
    }

    private static SpriteDrawer Picture(Action<IconCanvas> draw) => IconCanvas.Picture(draw);

    /// <summary>The bomb of the clear button; the countdown form shows a big number and a bigger spark.</summary>
    public static void Bomb(IconCanvas c, string text, float textSize, bool countdown = false)
    {
        var body = c.C(UiPalette.Charcoal);
        c.Line(0.6f, 0.3f, 0.72f, 0.17f, 0.06f, c.C(Fuse));
        c.Line(0.72f, 0.17f, 0.8f, 0.14f, 0.06f, c.C(Fuse));
        // The cap hides the fuse's lower end, and the body drawn next hides the cap's lower edge.
        c.Rect(0.53f, 0.22f, 0.16f, 0.14f, 0.03f, c.C(UiPalette.Charcoal.Lighter(0.25f)));
        c.Circle(0.46f, 0.58f, 0.31f, body);
        c.Circle(0.35f, 0.46f, 0.07f, c.Fixed(UiColor.White.Fade(0.45f)));
        float spark = countdown ? 0.11f : 0.08f;
        var sparkOuter = c.Fixed(UiPalette.Coral);
        for (int i = 0; i < 8; i++)
        {
            // Eight rays stand 45 degrees apart; each is 1.3 times the spark size, so 0.143 long
            // in the countdown form and 0.104 otherwise.
            float a = i * MathF.PI / 4;
            c.Line(0.83f, 0.12f, 0.83f + MathF.Cos(a) * spark * 1.3f, 0.12f + MathF.Sin(a) * spark * 1.3f, 0.03f, sparkOuter);
        }
        c.Circle(0.83f, 0.12f, spark * 0.6f, c.Fixed(UiPalette.Butter));
        c.Text(text, 0.46f, 0.6f, textSize, c.Fixed(countdown ? UiPalette.Butter : UiColor.White));
    }

    public static void JoystickBase(IconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.49f, c.C(UiColor.White.Fade(0.55f)));
        c.Ring(0.5f, 0.5f, 0.47f, 0.035f, c.Fixed(UiPalette.Ink.Fade(0.35f)));
        c.Circle(0.5f, 0.5f, 0.3f, c.C(UiPalette.Ink.Fade(0.08f)));
        var tri = c.Fixed(UiPalette.Ink.Fade(0.45f));
        // Each arrow lists its tip first, then its base corners in the same turning direction;
        // keep that order when moving points.
        c.Poly(tri, V(0.5f, 0.06f), V(0.44f, 0.14f), V(0.56f, 0.14f));
        c.Poly(tri, V(0.94f, 0.5f), V(0.86f, 0.44f), V(0.86f, 0.56f));
        c.Poly(tri, V(0.5f, 0.94f), V(0.56f, 0.86f), V(0.44f, 0.86f));
        c.Poly(tri, V(0.06f, 0.5f), V(0.14f, 0.56f), V(0.14f, 0.44f));
    }

    public static void JoystickKnob(IconCanvas c)
    {
        c.Circle(0.5f, 0.55f, 0.44f, c.Fixed(UiPalette.Shadow));
        // The darker disc reaches down to 0.96 and the lighter one only to 0.89, which leaves a
        // shaded rim at the bottom.
        c.Circle(0.5f, 0.52f, 0.44f, c.C(UiPalette.Lavender.Darker(0.25f)));
        c.Circle(0.5f, 0.47f, 0.42f, c.C(UiPalette.Lavender));
        c.Circle(0.4f, 0.34f, 0.12f, c.Fixed(UiColor.White.Fade(0.5f)));
    }

    public static void LeverBase(IconCanvas c)
    {
        // Each corner radius is half the height, here 0.38 of 0.76, which makes the ends fully
        // round; change both together.
        c.Rect(0.02f, 0.12f, 0.96f, 0.76f, 0.38f, c.C(UiPalette.Cream.Darker(0.12f)));
        c.Rect(0.02f, 0.12f, 0.96f, 0.7f, 0.35f, c.C(UiPalette.Cream));
        c.Rect(0.14f, 0.42f, 0.72f, 0.16f, 0.08f, c.C(UiPalette.Charcoal.Fade(0.7f)));
    }

    public static void LeverKnob(IconCanvas c)
    {
        // The stick comes first so that the ball covers its top end.
        c.Rect(0.42f, 0.46f, 0.16f, 0.44f, 0.06f, c.C(UiPalette.Charcoal.Lighter(0.2f)));
        c.Circle(0.5f, 0.4f, 0.3f, c.C(UiPalette.Coral.Darker(0.25f)));
        c.Circle(0.5f, 0.36f, 0.29f, c.C(UiPalette.Coral));
        c.Circle(0.41f, 0.27f, 0.08f, c.Fixed(UiColor.White.Fade(0.55f)));
    }
}
