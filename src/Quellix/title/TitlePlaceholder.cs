using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>A first title screen: the game's name and a line in each language over a small turning course.</summary>
public static class TitlePlaceholder
{
    public const string SceneName = "Title";
    public const string GameName = "Quellix";
    public const string LineJa = "なぞった道が、しかけになる。";
    public const string LineEn = "Draw a route. Watch the chain reaction.";
    public const string HintJa = "タイトル画面とずかんは準備中です";
    public const string HintEn = "The title screen and the book are on their way";
    public const string StartJa = "あそぶ";
    public const string StartEn = "Play";

    public static void Build(World w)
    {
        GimmickSetDefine.Instance.initStoredUsableListIfEmpty(w.Preferences);
        var camGo = w.CreateObject("TitleCamera");
        camGo.transform.position = new Vector3(0, 14, -26);
        camGo.transform.rotation = MathUtil.Euler(24, 0, 0);
        camGo.AddComponent<CameraLens>();
        var light = w.CreateObject("Light");
        light.transform.rotation = MathUtil.Euler(50, -30, 0);
        light.AddComponent<Light>();
        var floor = Blocks.Box(w, w.CreateObject("Stage"), "floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Palette.WoodLight, bevel: false);
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 12f keeps the fraction; integer division would give 0 for each i and
            // stack the ring on one spot. For i = 3, a is a quarter turn, so the domino stands at
            // about (0, 0, 9) with yaw -90 + 90 = 0, while i = 0 stands at (9, 0, 0) with yaw 90.
            float a = i / 12f * MathF.Tau;
            var pos = new Vector3(MathF.Cos(a) * 9, 0, MathF.Sin(a) * 9);
            // The parent is reached through the floor, so this relies on Blocks.Box having
            // attached the floor to the "Stage" object. The modulo reuses the colours when the
            // palette has fewer than twelve.
            Blocks.Domino(w, floor.transform.parent!.gameObject, "TitleDomino" + i, pos, -a * MathUtil.Rad2Deg + 90, Palette.Dominoes[i % Palette.Dominoes.Length]);
        }

        // The flag only swaps the order of the two tag lines, since both are shown; the button
        // text and the hint appear in the chosen language alone.
        bool ja = PlatformUtility.isJP();
        var root = w.Ui().Root.Root;
        var title = root.Add(new Label("Title", GameName) { FontSize = 112, Color = UiColor.FromRgb(0xED784F) });
        title.AnchorTo(UiAnchor.Top, new Vector2(0, 150));
        var first = root.Add(new Label("Line1", ja ? LineJa : LineEn) { FontSize = 44, Color = UiPalette.Ink });
        first.AnchorTo(UiAnchor.Top, new Vector2(0, 300));
        var second = root.Add(new Label("Line2", ja ? LineEn : LineJa) { FontSize = 34, Color = UiPalette.Ink });
        second.AnchorTo(UiAnchor.Top, new Vector2(0, 360));
        var start = root.Add(new Button("btn_start", "button") { Size = new Vector2(300, 84), Color = UiPalette.Mint });
        start.AnchorTo(UiAnchor.Bottom, new Vector2(0, -110));
        start.Add(new Label("Text", ja ? StartJa : StartEn) { FontSize = 40, Color = UiPalette.Paper });
        start.OnClick(() =>
        {
            Define.saved_index = 0;
            // With no sound object in the world the click is silent and the scene still loads.
            MySound.Find(w)?.playSE(Sounds.Get("se_common_btn"));
            w.SceneManager.LoadScene(GameScene.SceneName);
        });
        var hint = root.Add(new Label("Hint", ja ? HintJa : HintEn) { FontSize = 22, Color = UiPalette.Ink });
        hint.AnchorTo(UiAnchor.Bottom, new Vector2(0, -36));
    }
}
