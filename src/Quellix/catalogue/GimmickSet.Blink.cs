namespace Quellix;

public partial class GimmickSet
{
    /// <summary>A selected set fades its floor tiles out over 1 s and in over 1 s; deselected, they are opaque the next frame.</summary>
    public override void Update()
    {
        if (isBlink)
        {
            float dt = Time.deltaTime;
            if (blinkDirection <= 0)
            {
                blinkDirection = -1;
                alpha -= dt;
                if (alpha <= 0) { alpha = 0; blinkDirection = 1; }
            }
            else
            {
                alpha += dt;
                if (alpha >= 1) { alpha = 1; blinkDirection = -1; }
            }
            ApplyTileAlpha();
        }
        else if (blinkDirection != 0)
        {
            alpha = 1;
            ApplyTileAlpha();
            blinkDirection = 0;
        }
    }

    public void blinkStart() => isBlink = true;

    public void blinkStop() => isBlink = false;

    /// <summary>Opaque at once (play starts); the blink state itself is left as it is.</summary>
    public void blinkStopImmediately()
    {
        alpha = 1;
        ApplyTileAlpha();
    }

    private void ApplyTileAlpha()
    {
        if (HitAreaDisplays == null) return;
        var color = blinkMaterialColor.WithAlpha(alpha);
        foreach (var child in HitAreaDisplays.transform.children)
            child.gameObject.GetComponent<HitAreaDisplay>()?.setColor(color);
    }
}
