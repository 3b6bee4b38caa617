using System.Numerics;

namespace Quellix.Engine.Tweening;

/// <summary>What a tween does to its object.</summary>
public enum TweenMethod
{
    MoveTo,
    /// <summary>Puts the object at the given position when the tween begins and moves it back to where it was.</summary>
    MoveFrom,
    /// <summary>Moves by the given amounts along the object's own axes (world units).</summary>
    MoveAdd,
    /// <summary>Turns to Euler angles in degrees; a target more than half a turn away is brought one turn nearer first.</summary>
    RotateTo,
    /// <summary>Turns by the given degrees about the object's own axes.</summary>
    RotateAdd,
    /// <summary>Scales to the given local scale.</summary>
    ScaleTo,
}

/// <summary>Tweens of one kind on one object replace each other; different kinds run side by side.</summary>
public enum TweenKind
{
    Move,
    Rotate,
    Scale,
}

public enum LoopType
{
    None,
    /// <summary>Restarts from the beginning each time.</summary>
    Loop,
    /// <summary>Back and forth for ever.</summary>
    PingPong,
}

/// <summary>
/// The named parameters of one tween. Axes left null keep their current value (for the add tweens:
/// add nothing). Two tweens with equal arguments are "the same tween" for the duplicate rule.
/// </summary>
public sealed record TweenArgs
{
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Z { get; init; }

    /// <summary>All three axes at once.</summary>
    public Vector3 Xyz
    {
        init { X = value.X; Y = value.Y; Z = value.Z; }
    }

    /// <summary>Positions and angles relative to the parent; otherwise world. Scale is always local; the add tweens always use the object's own axes.</summary>
    public bool Local { get; init; }

    /// <summary>Duration in scaled seconds; 0 jumps to the end when the tween begins.</summary>
    public float Time { get; init; } = 1f;

    /// <summary>Scaled seconds before the tween begins.</summary>
    public float Delay { get; init; }

    public Ease Ease { get; init; } = Ease.EaseOutExpo;
    public LoopType Loop { get; init; }

    /// <summary>Method name sent as a message (no receiver required) when the tween ends; with a loop, at the end of each cycle or leg.</summary>
    public string? OnComplete { get; init; }

    /// <summary>Object that receives <see cref="OnComplete"/>; the tweened object when null.</summary>
    public GameObject? OnCompleteTarget { get; init; }

    /// <summary>Argument passed with <see cref="OnComplete"/>.</summary>
    public object? OnCompleteParams { get; init; }

    public static TweenKind KindOf(TweenMethod m) => m switch
    {
        TweenMethod.MoveTo or TweenMethod.MoveFrom or TweenMethod.MoveAdd => TweenKind.Move,
        TweenMethod.RotateTo or TweenMethod.RotateAdd => TweenKind.Rotate,
        TweenMethod.ScaleTo => TweenKind.Scale,
        _ => throw new ArgumentOutOfRangeException(nameof(m), m, "unknown tween method"),
    };

    /// <summary>Throws on values that would make a tween misbehave (NaN, negative time, a loop of zero length).</summary>
    internal void Validate()
    {
        if (!float.IsFinite(Time) || Time < 0) throw new ArgumentOutOfRangeException(nameof(Time), Time, "tween time must be a finite number of seconds, 0 or more");
        if (!float.IsFinite(Delay) || Delay < 0) throw new ArgumentOutOfRangeException(nameof(Delay), Delay, "tween delay must be a finite number of seconds, 0 or more");
        if (Loop != LoopType.None && Time <= 0) throw new ArgumentException("a looping tween needs a time above 0", nameof(Time));
        if ((X is { } x && !float.IsFinite(x)) || (Y is { } y && !float.IsFinite(y)) || (Z is { } z && !float.IsFinite(z)))
            throw new ArgumentException("tween axes must be finite numbers");
    }
}
