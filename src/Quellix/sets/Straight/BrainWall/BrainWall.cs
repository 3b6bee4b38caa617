using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BrainWall", struck once: set isCollision of the BrainWallWall on Wall (the wall starts sliding); tag Wall;
/// untag; camera Wall; play se; play se2.
/// </summary>
public sealed class BrainWall : Contraption
{
    public GameObject? Wall;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Wall, AudioClip? Sound, AudioClip? SecondSound) : IBehaviourSettings<BrainWall>
    {
        public void ApplyTo(BrainWall b) => (b.Wall, b.Sound, b.Sound2) = (Wall, Sound, SecondSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        var slider = Wall?.GetComponent<BrainWallWall>();
        if (slider != null) slider.IsCollision = true;
        TakeOver(Wall, striker, Wall, Sound, Sound2);
    }
}

/// <summary>
/// On the wall: moves along its local x by 8 units a second while isCollision; any contact stops it 0.05 s later.
/// The wall is a free body without gravity driven at that speed rather than moved by hand: a moved (kinematic) body
/// never touches a static one, and the entry post of a ball set is static.
/// </summary>
public sealed class BrainWallWall : Behaviour
{
    public const float Speed = 8f;
    public const float StopDelay = 0.05f;

    /// <summary>The wall is sliding.</summary>
    public bool IsCollision;
    private bool _moved;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        if (IsCollision)
        {
            if (!_moved) rb.Release();
            _moved = true;
            var along = transform.parent != null ? Vector3.Transform(Vector3.UnitX, transform.parent.rotation) : Vector3.UnitX;
            rb.velocity = along * Speed;
        }
        else if (_moved && !rb.isKinematic) rb.Freeze();
    }

    public override void OnCollisionEnter(Collision collision) => Invoke(nameof(Delay), StopDelay);

    public void Delay() => IsCollision = false;
}
