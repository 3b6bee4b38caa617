/*
 * Builds the widget tree of the bar along the bottom edge, once for each language root, and hands
 * back the pieces the HUD changes later. Build makes the bar, passes it to one helper per group,
 * and gathers what the helpers return into a BottomBarWidgets; the caller adds the bar to its
 * parent. No state is kept here: clicks and presses go straight to GameHud handlers, and the
 * visible state lives in the widgets. Trash, camera pill and fix all stand in the same bottom-left
 * corner, so the code that sets Active decides which of them is seen.
 */
using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The bar along the bottom edge: trash, the two levers, the camera controls of play, undo and fix of
/// drawing, and the two explanation balloons. Only its controls take touches; the rest of the bar
/// lets them through to the course.
/// </summary>
internal static class BottomBarLayout
{
    public const string Name = "Bottom";
    /// <summary>
    /// The edit lever's left offset and the second balloon's place are both reckoned from this, so
    /// resizing the trash moves them too.
    /// </summary>
    public const float TrashSize = 104f;
    public static readonly Vector2 UndoSize = new(230, 84);
    /// <summary>
    /// The height feeds UndoRise: a taller fix button lifts undo, and with it the first balloon, by
    /// the same amount.
    /// </summary>
    public static readonly Vector2 FixSize = new(230, 84);
    public static readonly Vector2 CameraModeSize = new(300, 88);
    public static readonly Vector2 ControllerSize = new(300, 176);
    /// <summary>
    /// Both the touch area and the base picture take this size, so the stick answers exactly where
    /// its base is drawn.
    /// </summary>
    public const float StickSize = 168f;
    public const float KnobSize = 72f;
    public const float ZoomSize = 76f;
    /// <summary>
    /// Wider than the undo and fix pills, so it is this width that sets DrawingColumnWidth: 24 +
    /// 262 + 24 = 310.
    /// </summary>
    public static readonly Vector2 Explain1Size = new(262, 176);
    public static readonly Vector2 Explain2Size = new(470, 150);
    /// <summary>
    /// Shared by the edit lever and the camera switch, so both knobs snap over in the same time.
    /// </summary>
    public const float LeverSnapSeconds = 0.1f;
    public const float Edge = 24f;
    private const float Gap = 16f;
    /// <summary>The drawing HUD's column at the left edge: undo over fix, the first balloon over both.</summary>
    public static float DrawingColumnWidth => Edge + MathF.Max(FixSize.X, Explain1Size.X) + Edge;
    private const float BalloonFont = 22f;
    /// <summary>How far above the bottom edge undo stands: over fix, one gap apart.</summary>
    private static float UndoRise => Edge + FixSize.Y + Gap;
    /// <summary>
    /// The touch target of the edit lever; it is larger than the lever base so that the caption
    /// beneath the lever belongs to the button too.
    /// </summary>
    private static readonly Vector2 EditModeSize = new(150, 90);
    private static readonly Vector2 LeverBaseSize = new(140, 70);
    private const float LeverKnobSize = 56f;
    // The edit lever's knob: off at the left, on at the right.
    private static readonly Vector2 EditLeverOff = new(-38, -10);
    /// <summary>
    /// Mirrors the off place. With a 56-wide knob the outer edge reaches 38 + 28 = 66, inside the
    /// base's half width of 70.
    /// </summary>
    private static readonly Vector2 EditLeverOn = new(38, -10);
    /// <summary>
    /// Leaves the 40-wide knob a rim of 3 units: (46 - 40) / 2 above and below, and 46 - (23 + 20)
    /// at either end of its travel.
    /// </summary>
    private static readonly Vector2 SwitchTrackSize = new(92, 46);
    private const float SwitchKnobSize = 40f;
    // The camera switch's knob: following the chain at the left, steered by the player at the right.
    private static readonly Vector2 CameraSwitchAuto = new(-23, 0);
    private static readonly Vector2 CameraSwitchManual = new(23, 0);
    // Camera mode face items sit a little high, as the glyphs of every pill do.
    private const float FaceLift = -1.5f;

    /// <summary>
    /// Needs only the handlers of hud and the texts of one language; a second call gives a wholly
    /// separate bar bound to the same handlers.
    /// </summary>
    public static BottomBarWidgets Build(GameHud hud, HudTexts t)
    {
        // The width is 0 because the left and right anchors stretch the bar across its parent;
        // only the height is fixed.
        var bottom = new Widget(Name)
        {
            Size = new Vector2(0, HudStyle.BottomHeight),
            AnchorLeft = EdgeAnchor.Start(),
            AnchorRight = EdgeAnchor.End(),
            AnchorBottom = EdgeAnchor.End(),
        };
        var (trash, fig) = AddTrash(bottom, hud);
        var (edit, editLever) = AddEditMode(bottom, hud, t);
        var (mode, modeLabel, cameraLever) = AddCameraMode(bottom, hud, t);
        var slider = AddAutoSlider(bottom, t);
        var (controller, stick, knob) = AddCameraController(bottom, hud);
        var (undo, undoButton, fix, fixButton) = AddUndoFix(bottom, hud, t);
        var (explain1, explain2) = AddBalloons(bottom, t);
        // Arguments go by position, and neighbours such as undo and fix, or the two balloons,
        // share a type: swapping them would still compile and drive the wrong widget.
        return new BottomBarWidgets(bottom, trash, fig, edit, editLever, mode, modeLabel, cameraLever, slider, controller, stick, knob,
            undo, undoButton, fix, fixButton, explain1, explain2);
    }

    private static (Button, Sprite) AddTrash(Widget bottom, GameHud hud)
    {
        var trash = bottom.Add(new Button("btn_trash", "button_circle") { Size = new Vector2(TrashSize), Color = HudStyle.TrashColor, Active = false });
        trash.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge, -Edge + 2));
        // The picture follows the platform's JP check and not the language of the root, so both
        // language roots show the same one.
        var fig = trash.Add(new Sprite("Fig", hud.world.Platform().IsJP() ? "bomb" : "bomb_en") { Size = new Vector2(TrashSize * 0.86f), Position = new Vector2(0, -2) });
        trash.OnClick(hud.ActionTrash);
        return (trash, fig);
    }

    private static (Button, PositionTween) AddEditMode(Widget bottom, GameHud hud, HudTexts t)
    {
        var edit = bottom.Add(new Button("EditMode") { Size = EditModeSize, Active = false });
        // Starts one gap right of the trash: 24 + 104 + 16 = 140 + 4 = 144 units from the left
        // edge.
        edit.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge + TrashSize + Gap, -Edge));
        var offon = edit.Add(new Sprite("OFFON", "lever_base") { Size = LeverBaseSize, Position = new Vector2(0, -8) });
        var lever = offon.Add(new Sprite("Lever", "lever_knob") { Size = new Vector2(LeverKnobSize), Position = EditLeverOff });
        // The knob is placed at From beforehand, so it rests at off until the returned tween is
        // played.
        var tween = lever.AddTween(new PositionTween { From = EditLeverOff, To = EditLeverOn, Duration = LeverSnapSeconds });
        edit.Add(HudWidgets.Caption("Caption", t.EditMode, new Vector2(0, 34)));
        edit.OnClick(hud.ActionEditMode);
        return (edit, tween);
    }

    private static (Button, FittedLabel, PositionTween) AddCameraMode(Widget bottom, GameHud hud, HudTexts t)
    {
        var size = CameraModeSize;
        var mode = bottom.Add(new Button("CameraMode", "pill") { Size = size, Color = HudStyle.CameraColor, Active = false });
        mode.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge, -Edge));
        float left = -size.X * 0.5f;
        // Icon, label and switch share the 300-wide face without touching: the icon ends near -75,
        // the label spans -72 to 36, and the switch 38 to 130, measured from the pill's centre.
        mode.Add(new Sprite("Icon", "camera") { Size = new Vector2(size.Y * 0.66f), Position = new Vector2(left + size.Y * 0.52f, FaceLift) });
        // The first text is the automatic one, matching the knob's starting place; code that moves
        // the knob must change this label as well, which is why both are returned.
        var label = mode.Add(HudWidgets.OnFace("Mode", t.CameraAuto, HudStyle.CameraColor, 25, new Vector2(108, size.Y), new Vector2(-18, FaceLift)));
        var am = mode.Add(new Sprite("AM", "switch_track") { Size = SwitchTrackSize, Position = new Vector2(size.X * 0.5f - 66, FaceLift), Color = UiPalette.Lavender });
        var knob = am.Add(new Sprite("Lever", "switch_knob") { Size = new Vector2(SwitchKnobSize), Position = CameraSwitchAuto });
        var tween = knob.AddTween(new PositionTween { From = CameraSwitchAuto, To = CameraSwitchManual, Duration = LeverSnapSeconds });
        mode.OnClick(hud.ActionCameraMode);
        return (mode, label, tween);
    }

    private static Panel AddAutoSlider(Widget bottom, HudTexts t)
    {
        var slider = bottom.Add(new Panel("CameraAutoSlider") { Size = new Vector2(300, 64), CornerRadius = 32, Color = UiColor.White.Fade(0.85f), ShadowDepth = 4, Active = false });
        // The extra 12 centres the slider on the camera pill beside it: 36 + 64 / 2 and 24 + 88 /
        // 2 are both 68 above the bottom edge.
        slider.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge + CameraModeSize.X + Gap, -Edge - 12));
        slider.Add(new FittedLabel("Label", t.CameraSpeed) { FontSize = 18, Size = new Vector2(130, 30), Position = new Vector2(-72, 0), Color = UiPalette.Ink });
        slider.Add(new Panel("Track") { Size = new Vector2(120, 10), CornerRadius = 5, Color = UiPalette.Sky.Darker(0.1f), Position = new Vector2(70, 0) });
        // Shares the track's centre, so the thumb starts halfway along it.
        slider.Add(new Sprite("Thumb", "switch_knob") { Size = new Vector2(34), Position = new Vector2(70, 0) });
        return slider;
    }

    private static (Widget, TouchArea, Sprite) AddCameraController(Widget bottom, GameHud hud)
    {
        var group = bottom.Add(new Widget("CemeraController") { Size = ControllerSize, Active = false });
        group.AnchorTo(UiAnchor.BottomRight, new Vector2(-Edge + 4, -14));
        float half = ControllerSize.X * 0.5f;

        // Flush with the group's right side: the centre lies at 150 - 84 = 66, leaving the left
        // part for the zoom buttons.
        var stick = group.Add(new TouchArea("JoystickOrbit") { Size = new Vector2(StickSize), Position = new Vector2(half - StickSize * 0.5f, 0) });
        stick.Add(new Sprite("Base", "joystick_base") { Size = new Vector2(StickSize) });
        var knob = stick.Add(new Sprite("Joystick", "joystick_knob") { Size = new Vector2(KnobSize) });
        // The pointer is followed before the press is reported, so the hud already has the touch's
        // position when PressJoystickOrbit runs, even if no drag comes after.
        stick.Pressed += touch => { hud.FollowStickPointer(touch); hud.PressJoystickOrbit(); };
        stick.Dragged += hud.FollowStickPointer;
        stick.Released += _ => hud.ReleaseJoystickOrbit();

        // Both zoom buttons share this column, 6 units in from the group's left side: -150 + 38 +
        // 6 = -106.
        float zx = -half + ZoomSize * 0.5f + 6;
        var zoomIn = group.Add(HudWidgets.Circle("btn_zoomin", "zoom_in", HudStyle.ZoomInColor, ZoomSize));
        zoomIn.Position = new Vector2(zx, -ZoomSize * 0.5f - 6);
        // Bound to press and release instead of click, so that the hud learns how long the button
        // is held; the two handlers must stay paired.
        zoomIn.OnPress(hud.PressZoomIn);
        zoomIn.OnRelease(hud.ReleaseZoomIn);
        var zoomOut = group.Add(HudWidgets.Circle("btn_zoomout", "zoom_out", HudStyle.ZoomOutColor, ZoomSize));
        zoomOut.Position = new Vector2(zx, ZoomSize * 0.5f + 6);
        zoomOut.OnPress(hud.PressZoomOut);
        zoomOut.OnRelease(hud.ReleaseZoomOut);
        return (group, stick, knob);
    }

    /// <summary>
    /// Returns the holder and the inner button of both controls: the holder carries the place, the
    /// button the look and the click. Neither sets Active here, unlike the bar's other groups.
    /// </summary>
    private static (Widget, Button, Widget, Button) AddUndoFix(Widget bottom, GameHud hud, HudTexts t)
    {
        // Stacked in a column at the left edge, so that the grid beside them stays clear.
        var undo = bottom.Add(new Widget("btn_undo") { Size = UndoSize });
        undo.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge, -UndoRise));
        var undoButton = undo.Add(HudWidgets.Pill("btn", "undo", t.Undo, HudStyle.UndoColor, UndoSize));
        undoButton.OnClick(hud.ActionUndo);

        var fix = bottom.Add(new Widget("btn_fix") { Size = FixSize });
        fix.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge, -Edge));
        var fixButton = fix.Add(HudWidgets.Pill("btn", "fix", t.Fix, HudStyle.FixColor, FixSize));
        fixButton.OnClick(hud.ActionFix);
        return (undo, undoButton, fix, fixButton);
    }

    private static (Sprite, Sprite) AddBalloons(Widget bottom, HudTexts t)
    {
        // The tail (at the bottom left of the balloon) points down at the undo and fix column, and at the trash.
        var one = Balloon(bottom, "Explain1", t.Explain1, Explain1Size);
        // Stands 10 units over the top of undo: 124 + 84 + 10 = 218, which is above the bar's own
        // height of 200.
        one.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge, -UndoRise - UndoSize.Y - 10));
        var two = Balloon(bottom, "Explain2", t.Explain2, Explain2Size);
        // Shifted 34 units left of the trash's centre line (24 + 52 - 34 = 42), so that the tail,
        // near the balloon's left end, comes over the trash.
        two.AnchorTo(UiAnchor.BottomLeft, new Vector2(Edge + TrashSize * 0.5f - 34, -Edge - TrashSize - 12));
        return (one, two);
    }

    private static Sprite Balloon(Widget bottom, string name, string text, Vector2 size)
    {
        // Starts hidden. Its text is centred a tenth of the height above the middle, the centre of
        // the top 80%: for a height of 176, that is 17.6 up.
        var balloon = bottom.Add(new Sprite(name, "balloon") { Size = size, Active = false });
        // The speech body is the top 80% of the picture.
        balloon.Add(new FittedLabel("Text", text)
        {
            FontSize = BalloonFont,
            Size = new Vector2(size.X - 36, size.Y * 0.8f - 20),
            Position = new Vector2(0, -size.Y * 0.1f),
            MaxLines = 4,
            LineSpacing = 1.3f,
            Color = UiPalette.Ink,
        });
        return balloon;
    }
}

/// <summary>The bottom bar's widgets the HUD drives.</summary>
internal sealed record BottomBarWidgets(
    Widget Root, Button Trash, Sprite TrashFig, Button EditMode, PositionTween EditLever,
    Button CameraMode, FittedLabel CameraModeLabel, PositionTween CameraLever, Panel AutoSlider,
    Widget CameraController, TouchArea Stick, Sprite StickKnob,
    Widget Undo, Button UndoButton, Widget Fix, Button FixButton, Sprite Explain1, Sprite Explain2);
