using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The preview camera: it turns on its own, a drag turns it by the offset from where the press began, a pinch
/// or the wheel zooms, and turning on its own resumes <see cref="ResumeTime"/> seconds after the press.
/// </summary>
public sealed partial class TitleScreen
{
    public const float ResumeTime = 5f;
    /// <summary>Degrees added to the preview's horizontal angle each frame while it turns on its own.</summary>
    public const float BookRotateStep = 0.3f;
    public const float DragHorizontalFactor = 10f;
    public const float DragVerticalFactor = 20f;
    public const float PinchFactor = 0.3f;

    public bool BookCameraRotate;
    public bool IsDragging;
    public bool IsPinch;
    public Vector3 DragStartPos;
    public float ResumeTimer;

    /// <summary>A press on the preview's drag surface.</summary>
    public void OnPress(Vector2 screen)
    {
        DragStartPos = new Vector3(screen, 0);
        BookCameraRotate = false;
        IsDragging = true;
        ResumeTimer = ResumeTime;
    }

    public void OnRelease()
    {
        DragStartPos = Vector3.Zero;
        IsDragging = false;
        IsPinch = false;
    }

    /// <summary>The book's part of the title's frame; false when the rest of the frame's work is to be skipped.</summary>
    private bool BookFrame(float dt)
    {
        if (!BookPanel.Active) return true;
        PlaceBookViewport();
        var input = world.Ui().Input;
        var screen = _ui.WindowSize;
        if (IsDragging && input.TouchCount >= 2)
        {
            IsDragging = false;
            IsPinch = true;
            return false;
        }
        if (IsDragging)
        {
            var d = input.MousePosition - new Vector2(DragStartPos.X, DragStartPos.Y);
            BookCamera.WantedHorizontal += d.X / screen.X * DragHorizontalFactor;
            // Screen y grows downwards here: dragging up lowers the view as a finger pushing the set away would.
            BookCamera.WantedVertical += d.Y / screen.Y * DragVerticalFactor;
        }
        if (IsPinch && input.TouchCount >= 2 && input.GetDownTouch(0) is { } a && input.GetDownTouch(1) is { } b)
        {
            float now = Vector2.Distance(a.Position, b.Position);
            float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            BookCamera.SetPinchZoomIn((before - now) * PinchFactor);
        }
        if (BookCamera.Camera.enabled && input.WheelDelta != 0 && BookViewportPixels() is { } hole && hole.Contains(input.MousePosition))
            BookCamera.ZoomIn(-input.WheelDelta * BookCamera.ScrollSensitivity);

        if (BookCameraRotate && !IsTestMode) BookCamera.RotateCameraForBook(BookRotateStep);
        else if (!BookCameraRotate && BookCamera.Camera.enabled)
        {
            if (ResumeTimer >= 0) ResumeTimer -= dt;
            if (ResumeTimer <= 0) BookCameraRotate = true;
        }
        TestButtonFrame(dt);
        return true;
    }

    /// <summary>The preview camera's viewport for this window, and the window in the book's paper and its frame to match.</summary>
    private void PlaceBookViewport()
    {
        var size = _ui.WindowSize;
        if (size.X <= 0 || size.Y <= 0) return;
        BookCamera.Camera.rect = BookFraming.Viewport(size.X, size.Y, PlatformUtility.IsLongerThan16to9((int)size.X, (int)size.Y));
        var hole = BookViewportPixels()!.Value;
        BookPanel.Get<BookBackdrop>("Back").Hole = BookPanel2.Active && BookPreviewShown ? hole : null;
        var centre = _ui.ScreenToDesign(hole.Center) - _ui.VirtualSize * 0.5f;
        var designSize = _ui.ScreenToDesign(new Vector2(hole.Width, hole.Height));
        foreach (var name in new[] { "TapArea", "CameraFrame" })
        {
            var w = BookPanel2.Get(name);
            w.Position = centre;
            w.Size = designSize;
        }
        BookPanel2.Get("CameraFrame").SetActive(BookPreviewShown);
    }

    /// <summary>The preview's part of the window in pixels, y from the top.</summary>
    public UiRect? BookViewportPixels()
    {
        var size = _ui.WindowSize;
        if (size.X <= 0 || size.Y <= 0) return null;
        var vp = BookCamera.Camera.rect;
        return new UiRect(vp.X * size.X, (1 - vp.Y - vp.Height) * size.Y, vp.Width * size.X, vp.Height * size.Y);
    }
}
