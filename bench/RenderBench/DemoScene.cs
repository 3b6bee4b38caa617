/*
 * Supplies a fixed scene, two cameras and two particle effects for the renderer to draw. Fill adds
 * every object to the frame it is given, taking meshes from the cache by name so that shapes are
 * built once and only draw items are made again. The effects come from Effects, which the caller
 * keeps and passes back to Fill. Sizes and heights are chosen together so that pieces rest on a
 * floor whose top is at y = 0.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.RenderBench;

/// <summary>A small mixed scene to look at: tiles, wooden planks, plastic balls, a metal rail, a translucent box.</summary>
internal static class DemoScene
{
    private static readonly ColorRgba Wood = new(0.80f, 0.60f, 0.38f);
    private static readonly ColorRgba TileA = new(0.93f, 0.93f, 0.90f);
    private static readonly ColorRgba TileB = new(0.85f, 0.88f, 0.86f);
    private static readonly ColorRgba Steel = new(0.72f, 0.74f, 0.78f);
    /// <summary>
    /// The loop of small balls uses all six entries and other pieces pick theirs by index, so
    /// removing one would break Fill.
    /// </summary>
    private static readonly ColorRgba[] Pastels =
    [
        new(0.95f, 0.55f, 0.55f), new(0.55f, 0.75f, 0.95f), new(0.60f, 0.88f, 0.62f),
        new(0.98f, 0.85f, 0.45f), new(0.80f, 0.62f, 0.92f), new(0.98f, 0.70f, 0.45f),
    ];

    /// <summary>Main camera as the game shows the board: from above, tilted, looking towards +z.</summary>
    public static RenderCamera MainCamera()
    {
        // From 26 up and 25 back from its target, the camera looks down at about 46 degrees.
        var c = new RenderCamera { Position = new Vector3(0, 26, -24), FieldOfView = 45f, Near = 0.5f, Far = 300f };
        c.LookAt(new Vector3(0, 0, 1));
        return c;
    }

    public static RenderCamera PreviewCamera()
    {
        // A small inset looking straight down on the origin. It covers 0.74 to 0.98 of the width
        // and 0.70 to 0.97 of the height, and has its own background colour to set it off from the
        // main picture.
        var c = new RenderCamera
        {
            Position = new Vector3(0, 40, 0), FieldOfView = 40f, Near = 1f, Far = 100f,
            Viewport = new ViewportRect(0.74f, 0.70f, 0.24f, 0.27f), Depth = 1, Clear = CameraClear.SolidColor,
            ClearColor = new ColorRgba(0.25f, 0.27f, 0.32f),
        };
        c.LookAt(Vector3.Zero);
        return c;
    }

    /// <summary>
    /// Adds to the frame without clearing it. A cache name must stand for one shape only, since a
    /// second use of the same name gets the mesh already built.
    /// </summary>
    public static void Fill(RenderFrame frame, MeshCache meshes, List<ParticleSystem> effects)
    {
        var floor = meshes.GetOrAdd("floor", () =>
        {
            // Tiles merged into one mesh with vertex colours: one draw call for the whole floor.
            var b = new MeshBuilder();
            // Tiles are 9.8 wide on a grid of 10, which leaves gaps of 0.2. Lowering them by half
            // their 0.3 thickness puts their tops at y = 0.
            var tile = Shapes.Plank(new Vector3(9.8f, 0.3f, 9.8f), 0.08f);
            // Gives 16 tiles with centres at -15, -5, 5 and 15 on both axes. The & 1 test also
            // works for negative sums, so the two colours alternate across the origin.
            for (int x = -2; x < 2; x++)
            for (int z = -2; z < 2; z++)
                b.Append(tile, Matrix4x4.CreateTranslation(x * 10 + 5, -0.15f, z * 10 + 5), ((x + z) & 1) == 0 ? TileA : TileB);
            return b.Build("floor");
        });
        // Drawn in white so that the tiles' vertex colours come through unchanged.
        frame.Add(new DrawItem(floor, Matrix4x4.Identity, ColorRgba.White, MaterialLook.Plastic, castsShadow: false));
        // Lies 0.25 below the tile tops but above their undersides at -0.3, so it fills the gaps
        // without sharing a plane with any tile face.
        var ground = meshes.GetOrAdd("ground", () => Primitives.Plane(200, 200));
        frame.Add(new DrawItem(ground, Matrix4x4.CreateTranslation(0, -0.25f, 0), new ColorRgba(0.62f, 0.66f, 0.64f), MaterialLook.Plastic, castsShadow: false));

        // A curve of standing planks (dominoes).
        var domino = meshes.GetOrAdd("domino", () => Shapes.Plank(new Vector3(0.3f, 2.4f, 2.4f), 0.06f));
        for (int i = 0; i < 9; i++)
        {
            // Angles run from -0.2 to 1.16 on a circle of radius 7 around x = -12, z = -1, which
            // sets the dominoes about 1.2 apart.
            float a = -0.2f + i * 0.17f;
            var pos = new Vector3(-12 + 7 * MathF.Sin(a), 1.2f, -8 + 7 * (1 - MathF.Cos(a)));
            // Turning by -a points the thin side along the curve. The left matrix applies first,
            // so each domino turns about its own centre before it is moved into place.
            var world = Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(pos);
            // Multiplying on the left tips the domino about its own centre by 0.5 radians, some 29
            // degrees, forwards along the curve. On the right it would swing around the world's
            // origin.
            if (i == 8) world = Matrix4x4.CreateRotationZ(-0.5f) * world; // one falling
            frame.Add(new DrawItem(domino, world, Wood, MaterialLook.MatteWood));
        }
        // A long plank lying flat, a ramp.
        var plank = meshes.GetOrAdd("plank", () => Shapes.Plank(new Vector3(8, 0.4f, 1.6f), 0.08f));
        frame.Add(new DrawItem(plank, Matrix4x4.CreateTranslation(2, 0.2f, -12), Wood, MaterialLook.MatteWood));
        var ramp = meshes.GetOrAdd("ramp", () => Shapes.Ramp(4, 1.5f, 0, 2));
        frame.Add(new DrawItem(ramp, Matrix4x4.CreateTranslation(10, 0, -12), Wood, MaterialLook.MatteWood));

        // Plastic balls, a red one at +x and a blue one at +z to check orientation.
        var ball = meshes.GetOrAdd("ball", () => Primitives.Sphere(0.5f, 20, 14));
        // The shared ball has a radius of 0.5, so at scale 2 it needs its centre at y = 1 to touch
        // the floor.
        frame.Add(new DrawItem(ball, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(16, 1, 0), new ColorRgba(0.9f, 0.2f, 0.2f)));
        frame.Add(new DrawItem(ball, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 1, 16), new ColorRgba(0.2f, 0.35f, 0.9f)));
        // Six balls from x = -3 to 3.5, alternating between z = 3 and z = 3.8.
        for (int i = 0; i < 6; i++)
            frame.Add(new DrawItem(ball, Matrix4x4.CreateTranslation(-3 + i * 1.3f, 0.5f, 3 + (i % 2) * 0.8f), Pastels[i]));

        // A metal rail: channel along an arc.
        var rail = meshes.GetOrAdd("rail", () => Shapes.Channel(Shapes.ArcPath(6, 4, 6, -90, 60, 24), 1.2f, 0.3f, 1.2f, 0.2f));
        frame.Add(new DrawItem(rail, Matrix4x4.Identity, Steel, MaterialLook.Metal));
        var tube = meshes.GetOrAdd("tube", () => Sweep.Tube([new(14, 0.3f, 8), new(14, 3, 10), new(11, 5, 13), new(7, 5, 13)], 0.3f));
        // Rail and tube need no transform because their paths are already given in world
        // coordinates.
        frame.Add(new DrawItem(tube, Matrix4x4.Identity, Steel, MaterialLook.Metal));

        // Assorted pieces.
        frame.Add(new DrawItem(meshes.GetOrAdd("funnel", () => Shapes.Funnel(1.6f, 0.4f, 2f, 0.12f)), Matrix4x4.CreateTranslation(-8, 0, 8), Pastels[1]));
        frame.Add(new DrawItem(meshes.GetOrAdd("bowl", () => Shapes.Bowl(1.5f, 0.15f)), Matrix4x4.CreateTranslation(-13, 1.5f, 10), Pastels[3]));
        frame.Add(new DrawItem(meshes.GetOrAdd("torus", () => Primitives.Torus(1.2f, 0.35f)), Matrix4x4.CreateRotationX(0.4f) * Matrix4x4.CreateTranslation(-3, 1.4f, 12), Pastels[4]));
        frame.Add(new DrawItem(meshes.GetOrAdd("cone", () => Primitives.Cone(1, 2.5f)), Matrix4x4.CreateTranslation(3, 1.25f, 9), Pastels[5]));
        // A quarter turn about z lays the capsule along x, and the centre height equals its
        // radius, so it rests on the floor.
        frame.Add(new DrawItem(meshes.GetOrAdd("capsule", () => Primitives.Capsule(0.5f, 2f)), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-16, 0.5f, -2), Pastels[2]));
        frame.Add(new DrawItem(meshes.GetOrAdd("cylinder", () => Primitives.Cylinder(0.8f, 3f)), Matrix4x4.CreateTranslation(12, 1.5f, -4), Pastels[0]));
        frame.Add(new DrawItem(meshes.GetOrAdd("post", () => Primitives.Box(0.4f, 1.4f, 3f)), Matrix4x4.CreateTranslation(-6, 0.7f, -14), Pastels[1]));

        // A translucent box over a ball.
        var glass = meshes.GetOrAdd("glass", () => Primitives.Box(3, 2, 3));
        frame.Add(new DrawItem(ball, Matrix4x4.CreateTranslation(6, 0.5f, -4), Pastels[3]));
        // The box encloses the ball drawn just before it. Its alpha of 0.35 keeps the ball
        // visible, and it casts no shadow that would darken what is inside.
        frame.Add(new DrawItem(glass, Matrix4x4.CreateTranslation(6, 1f, -4), new ColorRgba(0.6f, 0.85f, 1f, 0.35f), MaterialLook.Plastic, castsShadow: false));

        // The systems are only handed to the frame here. Fill doesn't advance them.
        foreach (var e in effects) frame.Particles.Add(e);
    }

    // The bench's own effects: the same figures as the game's flame and stars, so the workload stays as measured.
    private static readonly ParticleSettings Flame = new()
    {
        Duration = 1f, Looping = true, RatePerSecond = 60f,
        LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 1f, SpeedMax = 2f,
        SizeStart = 0.55f, SizeEnd = 0.15f, SizeJitter = 0.25f,
        ColorStart = new(1f, 0.8f, 0.25f, 1f), ColorEnd = new(0.9f, 0.15f, 0.05f, 0f),
        Gravity = new Vector3(0, 1f, 0), Shape = EmitterShape.Cone, ShapeSize = new Vector3(0.3f), ConeAngle = 15f,
        MaxParticles = 128,
    };

    /// <summary>
    /// A single burst of 28 at time 0, well under the cap of 64, so no star is dropped. Gravity and
    /// drag slow the stars and pull them down.
    /// </summary>
    private static readonly ParticleSettings Stars = new()
    {
        Duration = 1.5f, Bursts = [new(0f, 28)],
        LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 2f, SpeedMax = 4.5f,
        SizeStart = 0.45f, SizeEnd = 0.1f, SizeJitter = 0.3f,
        ColorStart = new(1f, 0.92f, 0.35f, 1f), ColorEnd = new(1f, 1f, 0.8f, 0f),
        Gravity = new Vector3(0, -3f, 0), Drag = 1.5f, Twinkle = 9f,
        Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.3f), MaxParticles = 64,
    };

    /// <summary>
    /// Makes new systems on each call, already playing, so call it once and keep the list: calling
    /// it every frame would restart both effects. The stars burst 4 above the floor over the blue
    /// ball at z = 16.
    /// </summary>
    public static List<ParticleSystem> Effects()
    {
        var fire = new ParticleSystem(Flame);
        fire.Transform = Matrix4x4.CreateTranslation(-16, 0, 6);
        var stars = new ParticleSystem(Stars);
        stars.Transform = Matrix4x4.CreateTranslation(0, 4, 16);
        fire.Play();
        stars.Play();
        return [fire, stars];
    }
}
