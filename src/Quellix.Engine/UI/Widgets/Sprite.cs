namespace Quellix.Engine.UI;

/// <summary>Shows a sprite of the root's <see cref="SpriteSet"/> by name, tinted by <see cref="Widget.Color"/>.</summary>
public class Sprite : Widget
{
    public Sprite(string name = "", string? spriteName = null) : base(name) => SpriteName = spriteName;

    public string? SpriteName { get; set; }

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        if (string.IsNullOrEmpty(SpriteName)) return;
        var style = new SpriteStyle(Color, context.Alpha, context.Greyed, false, context.PixelsPerUnit);
        context.Root.Sprites.Draw(SpriteName, painter, ScreenRect, style);
    }
}
