using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A toy car that glides: its hull is a capsule along its length with no friction and its rotation locked, so it
/// keeps its line and its speed (free-running wheels would do much the same on this toy floor). Body, cabin and
/// wheels are drawn around the hull.
/// </summary>
public static class ToyCarParts
{
    public const float HullRadius = 0.4f, HullLength = 1.6f;
    public const float CarMass = 1f;

    /// <summary>A dynamic car centred at <paramref name="centre"/>, facing +x, named <paramref name="name"/>.</summary>
    public static GameObject Car(World w, GameObject root, string name, Vector3 centre, ColorRgba paint, float designMass = CarMass)
    {
        var car = w.CreateObject(name, root);
        car.transform.localPosition = centre;
        var hull = w.CreateObject("Hull", car);
        hull.transform.localRotation = MathUtil.Euler(0, 0, 90);
        var c = hull.AddComponent<CapsuleCollider>();
        c.radius = HullRadius;
        c.height = HullLength;
        c.material = StopperBallParts.Slick;
        var rb = car.AddComponent<Rigidbody>();
        rb.mass = CarMass;
        rb.designMass = designMass;
        rb.constraints = AxisLock.Angular;
        rb.continuousCollision = true;
        Look(w, car, paint);
        return car;
    }

    /// <summary>Body, cabin, spoiler and four wheels around a hull of the car's size: looks only.</summary>
    public static void Look(World w, GameObject car, ColorRgba paint)
    {
        const float bottom = -HullRadius;
        Toy.Block(w, car, "Body", new Vector3(0, bottom + 0.38f, 0), new Vector3(HullLength - 0.05f, 0.34f, 0.8f), paint);
        Toy.Block(w, car, "Cabin", new Vector3(-0.15f, bottom + 0.68f, 0), new Vector3(0.7f, 0.28f, 0.7f), Palette.Glass with { A = 1f });
        Toy.Block(w, car, "Spoiler", new Vector3(-0.72f, bottom + 0.66f, 0), new Vector3(0.12f, 0.06f, 0.8f), Palette.Ink);
        foreach (float x in new[] { -0.5f, 0.5f })
            foreach (float z in new[] { -0.42f, 0.42f })
                Toy.Rod(w, car, "Wheel", new Vector3(x, bottom + 0.2f, z), 0.2f, 0.14f, Palette.Ink, eulerDeg: new Vector3(90, 0, 0));
    }
}

/// <summary>
/// A gliding car has nothing to slow it: at its first touch of anything outside its own set but the floor it
/// stops dead and stays where it is, so it strikes the next set's first piece once instead of ploughing on.
/// </summary>
public sealed class CarBumper : Behaviour
{
    public bool HasStopped;

    public override void OnCollisionEnter(Collision collision)
    {
        if (HasStopped || collision.gameObject.name == SceneNames.Floor || OwnSet(collision.gameObject)) return;
        HasStopped = true;
        GetComponent<Rigidbody>()?.Freeze();
    }

    /// <summary>True when <paramref name="other"/> belongs to the template this car was built in.</summary>
    private bool OwnSet(GameObject other)
    {
        var template = transform;
        while (template.parent != null && template.gameObject.GetComponent<SetEnds>() == null) template = template.parent;
        for (var t = other.transform; t != null; t = t.parent)
            if (t == template) return true;
        return false;
    }
}
