namespace Quellix;

public partial class PlacedSet
{
    /// <summary>A selected set fades its floor tiles out over 1 s and in over 1 s; deselected, they are opaque the next frame.</summary>
    public override void Update()
    {
        if (IsBlink)
        {
            float dt = Time.deltaTime;
            if (BlinkDirection <= 0)
            {
                BlinkDirection = -1;
                Alpha -= dt;
                if (Alpha <= 0) { Alpha = 0; BlinkDirection = 1; }
            }
            else
            {
                Alpha += dt;
                if (Alpha >= 1) { Alpha = 1; BlinkDirection = -1; }
            }
            ApplyTileAlpha();
        }
        else if (BlinkDirection != 0)
        {
            Alpha = 1;
            ApplyTileAlpha();
            BlinkDirection = 0;
        }
    }

    public void BlinkStart() => IsBlink = true;

    public void BlinkStop() => IsBlink = false;

    /// <summary>Opaque at once (play starts); the blink state itself is left as it is.</summary>
    public void BlinkStopImmediately()
    {
        Alpha = 1;
        ApplyTileAlpha();
    }

    private void ApplyTileAlpha()
    {
        if (HitAreaDisplays == null) return;
        var color = BlinkMaterialColor.WithAlpha(Alpha);
        foreach (var child in HitAreaDisplays.transform.children)
            child.gameObject.GetComponent<HitAreaDisplay>()?.SetColor(color);
    }
}
