using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Turns the egg's flag about the world up axis at a steady rate, from the first frame on.</summary>
public sealed class Goal5Flag : Behaviour
{
    public const float DegreesPerSecond = 120f;

    public override void Update() => transform.Rotate(new Vector3(0, DegreesPerSecond * world.time.deltaTime, 0), world: true);
}
