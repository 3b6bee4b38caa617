using System.Globalization;

using Quellix.Engine;

namespace Quellix;

public sealed partial class GameHud
{
    public const float ShadowBiasStep = 0.1f;
    public const float ShadowBiasMax = 2f;
    public const float ShadowBiasMin = 0f;
    public const float NearClipMax = 100f;
    public const float NearClipMin = 0.001f;

    private CameraLens? Lens => CameraOrbit?.camera;

    public void plus1()
    {
        if (light == null) return;
        light.shadowBias = MathF.Min(ShadowBiasMax, light.shadowBias + ShadowBiasStep);
        ShowDevValues();
    }

    public void minus1()
    {
        if (light == null) return;
        light.shadowBias = MathF.Max(ShadowBiasMin, light.shadowBias - ShadowBiasStep);
        ShowDevValues();
    }

    public void plus2()
    {
        if (Lens is not { } lens) return;
        lens.nearClipPlane = MathF.Min(NearClipMax, lens.nearClipPlane * 2f);
        ShowDevValues();
    }

    public void minus2()
    {
        if (Lens is not { } lens) return;
        lens.nearClipPlane = MathF.Max(NearClipMin, lens.nearClipPlane * 0.5f);
        ShowDevValues();
    }

    private void ShowDevValues()
    {
        SetText(label1, light != null ? light.shadowBias.ToString(CultureInfo.InvariantCulture) : "-");
        SetText(label2, Lens is { } lens ? lens.nearClipPlane.ToString(CultureInfo.InvariantCulture) : "-");
    }

    private static void SetText(Engine.UI.Label label, string text)
    {
        if (label is FittedLabel fitted) fitted.FullText = text;
        else label.Text = text;
    }
}
