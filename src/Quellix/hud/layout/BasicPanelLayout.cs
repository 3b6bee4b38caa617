using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The always-visible HUD: one root per language with the buttons round the course, and the finger hint.</summary>
internal static class BasicPanelLayout
{
    public const string FingerName = "drag_finger";
    private const float FingerSize = 110f;
    // The fingertip's place in the finger picture.
    private static readonly Vector2 FingerTip = new(0.37f, 0.06f);
    /// <summary>How far (design units) below and right of the route's end the fingertip rests.</summary>
    public static readonly Vector2 FingerTipGap = new(16, 14);
    /// <summary>The hint is see-through, so a cell it does lie over still shows.</summary>
    private const float FingerAlpha = 0.85f;

    public const string Name = "BasicPanel";

    public static BasicPanelWidgets Build(GameHud hud)
    {
        var basic = new Widget(Name).Stretch();
        var languages = new Dictionary<string, LanguageHud>();
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var root = basic.Add(new Widget(lang).Stretch());
            var cross = CrossKeyLayout.Build();
            root.Add(cross.Root);
            var bottom = BottomBarLayout.Build(hud, t);
            root.Add(bottom.Root);
            var top = TopBarLayout.AddTo(root, hud, t);
            var selector = SelectorLayout.Build(hud, t);
            root.Add(selector.Root);
            var dev = DevPanelLayout.Build(hud, t);
            root.Add(dev.Root);
            languages[lang] = new LanguageHud(root, cross, bottom, top, selector, dev);
        }
        var finger = basic.Add(new Sprite(FingerName, "finger") { Size = new Vector2(FingerSize), Pivot = FingerTip, Alpha = FingerAlpha, Active = false });
        return new BasicPanelWidgets(basic, languages, finger);
    }
}

/// <summary>The always-visible panel: one <see cref="LanguageHud"/> per language root, and the finger hint over them.</summary>
internal sealed record BasicPanelWidgets(Widget Root, IReadOnlyDictionary<string, LanguageHud> Languages, Sprite Finger);

/// <summary>One language root of the always-visible panel and its parts.</summary>
internal sealed record LanguageHud(Widget Root, CrossKeyWidgets CrossKey, BottomBarWidgets Bottom, TopBarWidgets Top, SelectorWidgets Selector, DevPanelWidgets Dev);
