using System.Numerics;

namespace Quellix.Engine.Physics;

/// <summary>
/// One contact, trigger or fall-out event, collected during a step and handed out after it.
/// For contacts, BodyA is the body created first. For triggers, BodyA and ColliderA are the trigger's,
/// BodyB the body that entered or left and ColliderB the first of its colliders that overlapped.
/// A fall-out event names only BodyA.
/// </summary>
public readonly struct PhysicsEvent
{
    internal PhysicsEvent(PhysicsEventKind kind, PhysicsBody bodyA, PhysicsCollider? colliderA,
        PhysicsBody? bodyB, PhysicsCollider? colliderB, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Kind = kind;
        BodyA = bodyA;
        ColliderA = colliderA;
        BodyB = bodyB;
        ColliderB = colliderB;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public PhysicsEventKind Kind { get; }
    public PhysicsBody BodyA { get; }
    public PhysicsCollider? ColliderA { get; }
    public PhysicsBody? BodyB { get; }
    public PhysicsCollider? ColliderB { get; }

    /// <summary>A world point of the first contact (contact begin only; zero otherwise).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal pointing from B towards A (contact begin only).</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of A relative to B at the contact point, at the moment of impact (contact begin only).</summary>
    public Vector3 RelativeVelocity { get; }

    public object? OwnerA => BodyA.Owner;
    public object? OwnerB => BodyB?.Owner;

    /// <summary>The same contact seen from B: bodies and colliders exchanged, normal and velocity negated.
    /// Trigger and fall-out events are returned unchanged.</summary>
    public PhysicsEvent Swapped() =>
        Kind is PhysicsEventKind.ContactBegin or PhysicsEventKind.ContactEnd && BodyB is not null
            ? new PhysicsEvent(Kind, BodyB, ColliderB, BodyA, ColliderA, Point, -Normal, -RelativeVelocity)
            : this;

    public override string ToString() => $"{Kind} {BodyA.Id}/{ColliderA?.Id} {BodyB?.Id}/{ColliderB?.Id}";
}

/// <summary>The nearest hit of a ray cast.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(PhysicsCollider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public PhysicsCollider Collider { get; }
    public PhysicsBody Body => Collider.Body;

    /// <summary>The collider's owner (the body's owner unless the collider was given its own).</summary>
    public object? Owner => Collider.Owner;

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
}
