namespace Quellix.Engine.Physics;

using World = Jitter2.World;

/// <summary>How a body takes part in the simulation.</summary>
public enum MotionType
{
    /// <summary>Never moves by itself; scenery.</summary>
    Static,
    /// <summary>Moved only by scripts (velocity or pose); pushes dynamic bodies, is not pushed.</summary>
    Kinematic,
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
}

/// <summary>How a vector given to AddForce or AddTorque is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force acting over the next physics step only (mass-scaled).</summary>
    Force,
    /// <summary>An instant change of momentum, applied at once (mass-scaled).</summary>
    Impulse,
    /// <summary>An instant change of velocity, independent of mass.</summary>
    VelocityChange,
    /// <summary>An acceleration over the next physics step, independent of mass.</summary>
    Acceleration,
}

/// <summary>The axes a vector is given in.</summary>
public enum Space
{
    /// <summary>The body's own axes.</summary>
    Local,
    /// <summary>World axes.</summary>
    World,
}

/// <summary>Axes along or about which a body may not move.</summary>
[Flags]
public enum AxisLock
{
    None = 0,
    LinearX = 1,
    LinearY = 2,
    LinearZ = 4,
    AngularX = 8,
    AngularY = 16,
    AngularZ = 32,
    Linear = LinearX | LinearY | LinearZ,
    Angular = AngularX | AngularY | AngularZ,
    All = Linear | Angular,
}

/// <summary>
/// How the friction or bounciness of two touching colliders is combined. When the two colliders ask for
/// different rules, the rule listed later wins: Maximum (the default) yields to any explicit choice.
/// </summary>
public enum CombineMode
{
    Maximum,
    Average,
    Multiply,
    Minimum,
}

/// <summary>What a physics event reports.</summary>
public enum PhysicsEventKind
{
    /// <summary>Two bodies started touching (once per body pair, whatever the number of shapes).</summary>
    ContactBegin,
    /// <summary>Two bodies stopped touching, or one of them left the simulation.</summary>
    ContactEnd,
    /// <summary>A body entered a trigger collider.</summary>
    TriggerEnter,
    /// <summary>A body left a trigger collider, or one of them left the simulation.</summary>
    TriggerLeave,
    /// <summary>A body fell below the world's floor limit and was frozen there.</summary>
    FellOutOfWorld,
}
