using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>Marks the set where the chain stopped: its floor tiles show and blink red until the mark is cleared.</summary>
public sealed class StallMarker
{
    public static readonly ColorRgba StallColor = new(0.95f, 0.18f, 0.16f);

    private ColorRgba _formerColor;

    /// <summary>The marked set; null when none is marked.</summary>
    public PlacedSet? Set { get; private set; }

    public void Mark(PlacedSet gs)
    {
        Clear();
        Set = gs;
        _formerColor = gs.BlinkMaterialColor;
        gs.BlinkMaterialColor = StallColor;
        gs.ShowDispHitAreas();
        gs.BlinkStart();
    }

    public void Clear()
    {
        if (Set is { } gs && !gs.gameObject.isDestroyed)
        {
            gs.BlinkMaterialColor = _formerColor;
            gs.BlinkStop();
        }
        Set = null;
    }
}
