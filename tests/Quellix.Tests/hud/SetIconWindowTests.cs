using Quellix.Engine.Rendering;

namespace Quellix.Tests.hud;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class IconWindowCollection
{
    public const string Name = "icon window";
}

/// <summary>A fact that skips itself where no display is reachable (raylib would end the process).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.FindProblem() is { } problem) Skip = problem;
    }
}

/// <summary>Icons drawn through a real window's renderer: a picture of the set, and read back on the next start.</summary>
[Collection(IconWindowCollection.Name)]
public sealed class SetIconWindowTests
{
    [DisplayFact]
    public void Icons_show_their_sets_and_a_second_start_reads_the_same_pictures_back()
    {
        string dir = Path.Combine(Path.GetTempPath(), "quellix-icon-window", Guid.NewGuid().ToString("N"));
        Exception? error = null;
        // raylib stays on the thread that opened the window.
        var thread = new Thread(() =>
        {
            try { Body(dir); }
            catch (Exception e) { error = e; }
        });
        thread.Start();
        thread.Join();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        if (error != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
    }

    private static void Body(string dir)
    {
        var opened = RaylibWindow.TryOpen(new WindowOptions { Width = 320, Height = 240, Hidden = true, TargetFps = 0 });
        Assert.True(opened.IsOpen, opened.Error);
        using var window = opened.Window!;
        var rows = new[] { "Straight/Domino", "Curve/Domino_curve", "Inter/Domino_inter" }
            .Select(id => SetCatalogue.CatalogueOnly.PlacedSetParams.First(r => r.Gsid == id)).ToList();
        using var studio = new SetIconStudio(window.Renderer);
        var drawn = new SetIconCache(dir, "1").Load(rows, studio, out var first);
        Assert.Equal((3, 0), (first.Rendered, first.FromCache));
        foreach (var (name, image) in drawn)
        {
            Assert.Equal((SetIconStudio.Width, SetIconStudio.Height), (image.Width, image.Height));
            // Something other than the backdrop fills a fair part of the picture: the set is in frame.
            var corner = image.GetPixel(0, 0);
            int differing = 0;
            for (int y = 0; y < image.Height; y += 4)
                for (int x = 0; x < image.Width; x += 4)
                    if (!image.GetPixel(x, y).Equals(corner)) differing++;
            Assert.True(differing > image.Width * image.Height / 16 / 50, $"{name}: only {differing} sampled pixels differ from the backdrop");
        }
        var again = new SetIconCache(dir, "1").Load(rows, studio, out var second);
        Assert.Equal((0, 3), (second.Rendered, second.FromCache));
        foreach (var (name, image) in drawn) Assert.Equal(image.Pixels.ToArray(), again[name].Pixels.ToArray());
    }
}
