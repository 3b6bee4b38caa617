namespace Quellix.Engine.UI;

/// <summary>Shows a runtime texture (a thumbnail, a rendered icon) given as a handle.</summary>
public class UiTexture : Widget
{
    public UiTexture(string name = "") : base(name) { }

    public UiTextureHandle? Texture { get; set; }

    /// <summary>Letterboxes the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The widget takes the picture's width and height in pixels as its size.</summary>
    public void MakePixelPerfect()
    {
        if (Texture is { } t) Size = new System.Numerics.Vector2(t.Width, t.Height);
    }

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        if (Texture is not { IsValid: true } t) return;
        var r = ScreenRect;
        painter.DrawTexture(t, PreserveAspect ? Fit(t, r) : r, context.Apply(Color));
    }

    /// <summary>The largest rectangle of the texture's aspect centred in <paramref name="r"/>.</summary>
    public static UiRect Fit(UiTextureHandle t, UiRect r)
    {
        if (t.Width <= 0 || t.Height <= 0 || r.IsEmpty) return r;
        float s = MathF.Min(r.Width / t.Width, r.Height / t.Height);
        float w = t.Width * s, h = t.Height * s;
        return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
