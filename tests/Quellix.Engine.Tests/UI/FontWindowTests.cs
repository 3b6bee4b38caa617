/*
 * Checks in a real raylib window that characters missing from the font atlas are baked in for the
 * following frame. Run draws two frames on the window thread: the first measures and draws two new
 * kanji, the second measures them again. It stores bake counts and widths in r and any exception
 * in error, and the test asserts on both after the thread's work is done.
 */
using System.Numerics;
using Quellix.Engine.UI;
using Raylib_cs;

namespace Quellix.Engine.Tests.UI;

[Collection(WindowCollection.Name)]
public class FontWindowTests
{
    [WindowFact]
    public void Text_with_new_characters_is_baked_into_the_atlas_by_the_next_frame()
    {
        const string newKanji = "龍鳳";
        (int BakesBefore, int BakesAfter, float WidthBefore, float WidthAfter, float AsciiWidth) r = default;
        Exception? error = null;
        void Run()
        {
            try
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.InitWindow(320, 200, "font test");
                // The library is created after InitWindow and disposed before CloseWindow, because
                // raylib textures need the window's graphics context.
                var fonts = new FontLibrary(WindowClickTests.FindRepoFile("src/Quellix/assets/fonts/ipagp.ttf"));
                try
                {
                    var painter = new RaylibUiPainter(fonts);
                    Raylib.BeginDrawing();
                    painter.BeginFrame();
                    // Read after the first BeginFrame and before any new text, so it is the
                    // baseline: one bake.
                    int before = fonts.BakeCount;
                    // Not in the atlas yet: measured with the fallback glyph, and registered.
                    float w0 = painter.MeasureText(null, newKanji, 40).X;
                    painter.DrawText(null, newKanji, new Vector2(10, 10), 40, UiColor.Black);
                    Raylib.EndDrawing();
                    Raylib.BeginDrawing();
                    // The second frame must find both kanji in the atlas. They were registered
                    // together, so they may cost only one more bake, taking the count from 1 to 2.
                    painter.BeginFrame();
                    float w1 = painter.MeasureText(null, newKanji, 40).X;
                    float ascii = painter.MeasureText(null, "AB", 40).X;
                    Raylib.EndDrawing();
                    r = (before, fonts.BakeCount, w0, w1, ascii);
                }
                finally
                {
                    fonts.Dispose();
                    Raylib.CloseWindow();
                }
            }
            catch (Exception e) { error = e; }
        }
        WindowThread.Run(Run, TimeSpan.FromSeconds(30));
        // Checked first because after an exception r still holds zeros, and the assertions below
        // would hide the real cause.
        Assert.Null(error);

        Assert.Equal(1, r.BakesBefore);
        Assert.Equal(2, r.BakesAfter);
        // Two full-width kanji are about two em wide; two capitals of the proportional face a little over one.
        Assert.InRange(r.WidthAfter, 70f, 90f);
        Assert.InRange(r.AsciiWidth, 40f, 60f);
        // A changed width shows that the second measurement no longer used the fallback glyph.
        Assert.NotEqual(r.WidthBefore, r.WidthAfter);
    }
}
