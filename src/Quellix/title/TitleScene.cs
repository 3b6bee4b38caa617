/*
 * Fills a world with the title's camera, light, floor and domino ring, then adds the TitleScreen
 * component on its own object. The screen's picture sources are set last, and depend on what the
 * world has.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The scene "Title": a ring of dominoes on a wooden floor under the title screen's controller.</summary>
public static class TitleScene
{
    public const string CameraName = "TitleCamera";
    public const int RingDominoes = 28;
    public const float RingRadius = 17f;
    public static readonly Vector3 CameraAt = new(0, 18, -34);
    public const float CameraPitch = 20f;
    public static readonly Vector3 FloorSize = new(90, 1, 90);

    public static void Build(World w)
    {
        ScreenLayout.Apply(w);
        var camGo = w.CreateObject(CameraName);
        camGo.transform.position = CameraAt;
        camGo.transform.rotation = MathUtil.Euler(CameraPitch, 0, 0);
        camGo.AddComponent<CameraLens>();
        var light = w.CreateObject("Light");
        light.transform.rotation = MathUtil.Euler(50, -30, 0);
        light.AddComponent<Light>();
        var stage = w.CreateObject("Stage");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the dominoes
        // stand.
        var floor = Blocks.Box(w, stage, "floor", new Vector3(0, -0.5f, 0), FloorSize, Palette.WoodLight, bevel: false);
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        for (int i = 0; i < RingDominoes; i++)
        {
            float a = i / (float)RingDominoes * MathF.Tau;
            var pos = new Vector3(MathF.Cos(a) * RingRadius, 0, MathF.Sin(a) * RingRadius);
            // The yaw turns back as the angle grows, keeping each domino at the same attitude to
            // the ring: 90 at angle 0, 0 at a quarter turn.
            Blocks.Domino(w, stage, "TitleDomino" + i, pos, -a * MathUtil.Rad2Deg + 90, Palette.Dominoes[i % Palette.Dominoes.Length]);
        }
        var title = w.CreateObject(TitleScreen.ObjectName).AddComponent<TitleScreen>();
        // Without a renderer, or without the icon system below, the property keeps its own
        // default.
        if (w.Render().Renderer != null) title.Textures = new RaylibHudTextures();
        if (w.GetSystem<RenderedSetIcons>() is { } icons) title.IconSource = icons.Source;
    }
}
