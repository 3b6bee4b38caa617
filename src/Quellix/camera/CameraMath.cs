using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>The small interpolation and clamping rules the cameras share.</summary>
public static class CameraMath
{
    /// <summary>Clamps without ever throwing: a reversed range (min above max) gives min for values below it, otherwise max.</summary>
    public static float Clamp(float v, float min, float max)
    {
        if (v < min) return min;
        if (v > max) return max;
        return v;
    }

    /// <summary>Wraps once below -360 or above 360, then clamps to the range.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Clamp(angle, min, max);
    }

    /// <summary>Linear interpolation with the factor held to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * MathUtil.Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * MathUtil.Clamp01(t);

    /// <summary>Interpolation by the cubic ease 3t^2 - 2t^3 of the factor held to 0..1.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = MathUtil.Clamp01(t);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len < 1e-9f) return to;
        return from + d / len * maxStep;
    }

    /// <summary>Angle between two orientations in degrees (0..180).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-6f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
