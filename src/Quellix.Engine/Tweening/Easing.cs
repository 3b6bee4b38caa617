namespace Quellix.Engine.Tweening;

/// <summary>Ease curves shared by the UI tweens and the world tweens.</summary>
public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInOutQuart,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseOutBack,
    EaseOutElastic,
}

/// <summary>
/// Maps a progress t in [0, 1] to an eased progress. Every curve gives 0 at 0 and 1 at 1;
/// ease-out-back and ease-out-elastic overshoot in between. Input outside [0, 1] is clamped.
/// </summary>
public static class Easing
{
    // Overshoot of ease-out-back (the usual 10% overshoot figure).
    private const float BackOvershoot = 1.70158f;
    // Period of ease-out-elastic, as a fraction of the duration.
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (float.IsNaN(t)) t = 0f;
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => 1f - (1f - t) * (1f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.EaseOutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.EaseInOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
            Ease.EaseInExpo => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, 10f * t - 10f),
            Ease.EaseOutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.EaseInOutExpo => InOutExpo(t),
            Ease.EaseOutBack => OutBack(t),
            Ease.EaseOutElastic => OutElastic(t),
            _ => t,
        };
    }

    public static float Linear(float t) => Evaluate(Ease.Linear, t);
    public static float EaseInQuad(float t) => Evaluate(Ease.EaseInQuad, t);
    public static float EaseOutQuad(float t) => Evaluate(Ease.EaseOutQuad, t);
    public static float EaseInOutQuad(float t) => Evaluate(Ease.EaseInOutQuad, t);
    public static float EaseOutCubic(float t) => Evaluate(Ease.EaseOutCubic, t);
    public static float EaseInOutCubic(float t) => Evaluate(Ease.EaseInOutCubic, t);
    public static float EaseInOutQuart(float t) => Evaluate(Ease.EaseInOutQuart, t);
    public static float EaseInExpo(float t) => Evaluate(Ease.EaseInExpo, t);
    public static float EaseOutExpo(float t) => Evaluate(Ease.EaseOutExpo, t);
    public static float EaseInOutExpo(float t) => Evaluate(Ease.EaseInOutExpo, t);
    public static float EaseOutBack(float t) => Evaluate(Ease.EaseOutBack, t);
    public static float EaseOutElastic(float t) => Evaluate(Ease.EaseOutElastic, t);

    /// <summary>
    /// Finds a curve by its usual name: "linear", "easeInQuad", "easeOutBack" and so on.
    /// Case, hyphens, underscores and spaces are ignored, so "ease-out-back" and "EaseOutBack" match.
    /// </summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.Linear;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var key = new string(name.Where(char.IsLetterOrDigit).ToArray());
        foreach (var candidate in Enum.GetValues<Ease>())
        {
            if (string.Equals(candidate.ToString(), key, StringComparison.OrdinalIgnoreCase))
            {
                ease = candidate;
                return true;
            }
        }
        return false;
    }

    /// <summary>Like <see cref="TryParse"/>, but an unknown name is an error.</summary>
    public static Ease Parse(string name) =>
        TryParse(name, out var ease) ? ease : throw new ArgumentException($"unknown ease curve \"{name}\"", nameof(name));

    private static float InOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float OutBack(float t)
    {
        const float c3 = BackOvershoot + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + BackOvershoot * u * u;
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // t * 10 runs over ten units, so a period of 0.3 of the duration is 3 units.
        const float c4 = 2f * MathF.PI / (ElasticPeriod * 10f);
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * c4) + 1f;
    }
}
