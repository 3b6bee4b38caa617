/*
 * Lets two rendering values be stepped by hand, the light's shadow bias and the near clip plane of
 * the orbit camera, and writes both into labels. Each step does nothing when its light or camera
 * is missing; otherwise it clamps the new value and refreshes both labels through ShowDevValues.
 */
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

    private CameraLens? Lens => CameraOrbit?.Camera;

    public void Plus1()
    {
        if (Light == null) return;
        Light.shadowBias = MathF.Min(ShadowBiasMax, Light.shadowBias + ShadowBiasStep);
        ShowDevValues();
    }

    public void Minus1()
    {
        if (Light == null) return;
        Light.shadowBias = MathF.Max(ShadowBiasMin, Light.shadowBias - ShadowBiasStep);
        ShowDevValues();
    }

    public void Plus2()
    {
        if (Lens is not { } lens) return;
        // Doubling suits a range from 0.001 to 100: 17 steps up from the minimum reach the cap.
        // Clamping loses the old sequence, so 65.536 goes up to 100 and back down to 50.
        lens.nearClipPlane = MathF.Min(NearClipMax, lens.nearClipPlane * 2f);
        ShowDevValues();
    }

    public void Minus2()
    {
        if (Lens is not { } lens) return;
        lens.nearClipPlane = MathF.Max(NearClipMin, lens.nearClipPlane * 0.5f);
        ShowDevValues();
    }

    private void ShowDevValues()
    {
        // The invariant culture keeps the decimal point the same in every locale; a dash stands
        // for a missing light.
        SetText(Label1, Light != null ? Light.shadowBias.ToString(CultureInfo.InvariantCulture) : "-");
        SetText(Label2, Lens is { } lens ? lens.nearClipPlane.ToString(CultureInfo.InvariantCulture) : "-");
    }

    private static void SetText(Engine.UI.Label label, string text)
    {
        if (label is FittedLabel fitted) fitted.FullText = text;
        else label.Text = text;
    }
}
