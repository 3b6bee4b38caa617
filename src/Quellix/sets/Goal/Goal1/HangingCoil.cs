using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>A coil spring hung from a moving part down to a floor: it follows the part and stretches to reach the floor.</summary>
public sealed class HangingCoil : Behaviour
{
    /// <summary>Shortest the coil is drawn, so a part resting on the floor still shows a squashed spring.</summary>
    public const float MinScale = 0.05f;

    public Transform? Top;
    /// <summary>Where the coil hangs from, in the part's parent's axes.</summary>
    public Vector3 TopOffset;
    /// <summary>The floor's height in the coil's parent.</summary>
    public float FloorY;
    /// <summary>The length the coil's mesh was made with.</summary>
    public float MadeLength = 1f;

    public override void LateUpdate()
    {
        if (Top == null) return;
        var top = Top.localPosition + TopOffset;
        transform.localPosition = top;
        float scale = MathF.Max(MinScale, (top.Y - FloorY) / MadeLength);
        transform.localScale = new Vector3(1, scale, 1);
    }
}
