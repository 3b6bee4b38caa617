using System.Numerics;

namespace Quellix.Engine;

/// <summary>What a contact hook learns about the other body.</summary>
public sealed class Collision
{
    public Collision(GameObject gameObject, Vector3 relativeVelocity, Vector3 point, Vector3 normal, object? collider = null)
    {
        this.gameObject = gameObject;
        this.relativeVelocity = relativeVelocity;
        this.point = point;
        this.normal = normal;
        this.collider = collider;
    }

    /// <summary>The other body's object.</summary>
    public GameObject gameObject { get; }
    public Transform transform => gameObject.transform;
    public Vector3 relativeVelocity { get; }
    public Vector3 point { get; }
    public Vector3 normal { get; }
    /// <summary>The other body's collider that touched (a physics collider component).</summary>
    public object? collider { get; }
}

/// <summary>What a trigger hook learns: the other object, and the collider involved.</summary>
public sealed class TriggerContact
{
    public TriggerContact(GameObject gameObject, object? collider = null)
    {
        this.gameObject = gameObject;
        this.collider = collider;
    }

    public GameObject gameObject { get; }
    public object? collider { get; }
}
