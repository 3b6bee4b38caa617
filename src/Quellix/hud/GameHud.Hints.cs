using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    public const float Explain1Delay = 1f;
    public const float Explain2Delay = 1.5f;
    /// <summary>How long a message stays before it fades (real seconds).</summary>
    public const float MessageSeconds = 3f;

    // The order the arrows start in.
    private static readonly string[] CrossKeyOrder = ["arrowRight", "arrowDown", "arrowLeft", "arrowUp"];

    public void ShowExplain1() => Invoke(nameof(RevealExplain1), Explain1Delay);

    public void RevealExplain1() => Lang.Bottom.Explain1.SetActive(true);

    public void ShowExplain2()
    {
        // A first balloon still waiting to appear would otherwise come up over the second.
        CancelInvoke(nameof(RevealExplain1));
        Lang.Bottom.Explain1.SetActive(false);
        Invoke(nameof(RevealExplain2), Explain2Delay);
    }

    public void RevealExplain2() => Lang.Bottom.Explain2.SetActive(true);

    /// <summary>Hides the second balloon, and keeps one still waiting from coming up later (over a run, say).</summary>
    private void HideExplain2()
    {
        CancelInvoke(nameof(RevealExplain2));
        Lang.Bottom.Explain2.SetActive(false);
    }

    /// <summary>One blink of each arrow of the cross-key hint.</summary>
    public void CrossKeyAnimation()
    {
        var arrows = _arrows[BaseName];
        foreach (var name in CrossKeyOrder) arrows[name].StartAnimation();
    }

    /// <summary>The arrow behaviour of one arrow of the language root in use.</summary>
    public CrossKeyArrow CrossKeyArrow(string name) => _arrows[BaseName][name];

    private void MakeArrows()
    {
        foreach (var lang in HudLayout.Languages)
        {
            var byName = new Dictionary<string, CrossKeyArrow>();
            foreach (var name in CrossKeyLayout.ArrowNames)
            {
                var widget = _hud.Basic.Languages[lang].CrossKey.Arrows[name];
                var go = world.CreateObject($"{name} ({lang})", transform);
                var arrow = go.AddComponent<CrossKeyArrow>();
                arrow.Bind(widget.GetTween<AlphaTween>()!);
                byName[name] = arrow;
            }
            _arrows[lang] = byName;
        }
    }

    /// <summary>A short message in the player's language at the top of the screen for a few seconds.</summary>
    public void ShowMessage(string ja, string en)
    {
        _hud.Toast.Text.FullText = IsJapanese ? ja : en;
        var fade = _hud.Toast.Fade;
        fade.Delay = MessageSeconds;
        fade.ResetToBeginning();
        Toast.Active = true;
        fade.PlayForward();
    }
}
