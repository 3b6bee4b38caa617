namespace Quellix.Engine.UI;

/// <summary>
/// A touch area with an enabled state and a look. A disabled button greys itself and its
/// children, and swallows touches: they neither raise its events nor fall through to the
/// control or receiver below (a tap on a greyed-out button must not draw on the course under it).
/// The background is the sprite <see cref="SpriteName"/> tinted by <see cref="Widget.Color"/>;
/// while pressed the face sinks by <see cref="PressDepth"/> and the children with it.
/// </summary>
public class Button : TouchArea
{
    // How far the face and its content sink while pressed (design units).
    public const float DefaultPressDepth = 3f;

    public Button(string name = "", string? spriteName = null) : base(name) => SpriteName = spriteName;

    public bool Enabled { get; set; } = true;
    public string? SpriteName { get; set; }
    public float PressDepth { get; set; } = DefaultPressDepth;

    public override bool AcceptsTouches => Enabled;
    protected override bool GreysChildren => !Enabled;

    public new Button OnClick(Action handler) { base.OnClick(handler); return this; }
    public new Button OnPress(Action handler) { base.OnPress(handler); return this; }
    public new Button OnRelease(Action handler) { base.OnRelease(handler); return this; }

    private bool ShowsPressed => Enabled && IsPressedOver;

    protected override System.Numerics.Vector2 ChildOffset => ShowsPressed ? new(0, PressDepth) : default;

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        if (SpriteName == null) return;
        var style = new SpriteStyle(Color, context.Alpha, context.Greyed || !Enabled, ShowsPressed, context.PixelsPerUnit);
        context.Root.Sprites.Draw(SpriteName, painter, ScreenRect, style);
    }
}
