using System.Numerics;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

/// <summary>Small conversions between our System.Numerics surface and Jitter's types.</summary>
internal static class PhysicsMath
{
    public static JMatrix Matrix(Quaternion q) => JMatrix.CreateFromQuaternion(q);

    public static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-7f;

    public static Vector3 Restrict(Vector3 v, AxisLock locks, bool angular)
    {
        int shift = angular ? 3 : 0;
        int l = (int)locks >> shift;
        if ((l & 1) != 0) v.X = 0f;
        if ((l & 2) != 0) v.Y = 0f;
        if ((l & 4) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="time"/> seconds.</summary>
    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float time)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-9f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / time);
    }

    /// <summary>Inertia of mass m at offset c from the reference point, to move an inertia tensor between points.</summary>
    public static JSymmetricMatrix Steiner(float mass, in JVector c) =>
        mass * (JSymmetricMatrix.Identity * c.LengthSquared() - JSymmetricMatrix.Outer(in c));
}
