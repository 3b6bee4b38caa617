namespace Quellix.Engine.Physics;

/// <summary>Friction and bounciness of a collider. Immutable: swap a collider's material to change it.</summary>
public sealed record PhysicsMaterial
{
    /// <summary>Friction 0.2, no bounce, Maximum combine for both.</summary>
    public static PhysicsMaterial Default { get; } = new();

    public PhysicsMaterial() { }

    public PhysicsMaterial(float friction, float bounciness = 0f,
        CombineMode frictionCombine = CombineMode.Maximum, CombineMode bounceCombine = CombineMode.Maximum)
    {
        Friction = friction;
        Bounciness = bounciness;
        FrictionCombine = frictionCombine;
        BounceCombine = bounceCombine;
    }

    private readonly float _friction = DefaultFriction;
    private readonly float _bounciness;

    /// <summary>The friction a collider gets when no material is given.</summary>
    public const float DefaultFriction = 0.2f;

    /// <summary>Coulomb friction coefficient, 0 or more.</summary>
    public float Friction
    {
        get => _friction;
        init => _friction = float.IsFinite(value) && value >= 0f
            ? value : throw new ArgumentOutOfRangeException(nameof(Friction), value, "friction must be finite and not negative");
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (elastic).</summary>
    public float Bounciness
    {
        get => _bounciness;
        init => _bounciness = value is >= 0f and <= 1f
            ? value : throw new ArgumentOutOfRangeException(nameof(Bounciness), value, "bounciness must lie in 0..1");
    }

    public CombineMode FrictionCombine { get; init; } = CombineMode.Maximum;
    public CombineMode BounceCombine { get; init; } = CombineMode.Maximum;

    /// <summary>The friction of a contact between colliders with materials a and b.</summary>
    public static float CombineFriction(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(a.Friction, b.Friction, (CombineMode)Math.Max((int)a.FrictionCombine, (int)b.FrictionCombine));

    /// <summary>The restitution of a contact between colliders with materials a and b.</summary>
    public static float CombineBounciness(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(a.Bounciness, b.Bounciness, (CombineMode)Math.Max((int)a.BounceCombine, (int)b.BounceCombine));

    private static float Combine(float x, float y, CombineMode mode) => mode switch
    {
        CombineMode.Average => 0.5f * (x + y),
        CombineMode.Minimum => MathF.Min(x, y),
        CombineMode.Multiply => x * y,
        _ => MathF.Max(x, y),
    };
}
