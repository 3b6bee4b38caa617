namespace Quellix.Engine.Rendering;

/// <summary>
/// Everything one frame shows, filled by the caller from its scene objects and handed to <see cref="IRenderer.Render"/>.
/// Reuse one instance: <see cref="Clear"/> keeps the lists' capacity.
/// </summary>
public sealed class RenderFrame
{
    public List<DrawItem> Items { get; } = [];
    public List<RenderCamera> Cameras { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];
    public Lighting Lighting { get; set; } = new();

    public void Add(in DrawItem item) => Items.Add(item);

    /// <summary>Empties items, cameras and particle systems; the lighting stays.</summary>
    public void Clear()
    {
        Items.Clear();
        Cameras.Clear();
        Particles.Clear();
    }
}
