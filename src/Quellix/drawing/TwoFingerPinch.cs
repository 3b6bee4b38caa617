using System.Numerics;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>The two-finger zoom as both scene controllers measure it from the frame's touches.</summary>
public static class TwoFingerPinch
{
    /// <summary>
    /// With exactly two touches down: (distance between the fingers a frame ago - distance now) x
    /// <paramref name="factor"/>, negative when the fingers move apart; null otherwise.
    /// </summary>
    public static float? Amount(InputState input, float factor)
    {
        if (input.TouchCount != 2) return null;
        var a = input.GetDownTouch(0)!.Value;
        var b = input.GetDownTouch(1)!.Value;
        var a0 = a.Position - a.Delta;
        var b0 = b.Position - b.Delta;
        return (Vector2.Distance(a0, b0) - Vector2.Distance(a.Position, b.Position)) * factor;
    }
}
