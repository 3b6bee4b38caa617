namespace Quellix.Engine.Tweening;

/// <summary>
/// Starting and stopping tweens, as contraption code writes them:
/// <c>Tween.RotateTo(pin, new TweenArgs { Y = 90, Local = true, Time = 3, Ease = Ease.Linear, OnComplete = "RotateEnd", OnCompleteTarget = gameObject })</c>.
/// A null target (a part the template left empty) does nothing and gives null.
/// </summary>
public static class Tween
{
    public static TweenSystem For(World world) => TweenSystem.For(world);

    public static TweenHandle? MoveTo(GameObject? target, TweenArgs args) => Start(target, TweenMethod.MoveTo, args);
    public static TweenHandle? MoveFrom(GameObject? target, TweenArgs args) => Start(target, TweenMethod.MoveFrom, args);
    public static TweenHandle? MoveAdd(GameObject? target, TweenArgs args) => Start(target, TweenMethod.MoveAdd, args);
    public static TweenHandle? RotateTo(GameObject? target, TweenArgs args) => Start(target, TweenMethod.RotateTo, args);
    public static TweenHandle? RotateAdd(GameObject? target, TweenArgs args) => Start(target, TweenMethod.RotateAdd, args);
    public static TweenHandle? ScaleTo(GameObject? target, TweenArgs args) => Start(target, TweenMethod.ScaleTo, args);

    public static TweenHandle? Start(GameObject? target, TweenMethod method, TweenArgs args)
        => target == null ? null : TweenSystem.For(target.world).Start(target, method, args);

    /// <summary>Stops every tween on the object ("stop tweens").</summary>
    public static void Stop(GameObject? target)
    {
        if (target == null) return;
        target.world.GetSystem<TweenSystem>()?.Stop(target);
    }

    public static void Stop(GameObject? target, TweenKind kind)
    {
        if (target == null) return;
        target.world.GetSystem<TweenSystem>()?.Stop(target, kind);
    }

    /// <summary>Waiting or running tweens of the object.</summary>
    public static int CountOn(GameObject target) => target.world.GetSystem<TweenSystem>()?.TweensOf(target).Count ?? 0;

    /// <summary>
    /// Plays a preset tween held by a <see cref="TweenPreset"/> on the object: the one with this name, or the
    /// first one when no name is given. A missing preset writes a warning and gives null.
    /// </summary>
    public static TweenHandle? PlayPreset(GameObject? target, string? name = null)
    {
        if (target == null) return null;
        foreach (var p in target.GetComponents<TweenPreset>())
        {
            var h = p.Play(name, warnWhenMissing: false);
            if (h != null) return h;
        }
        target.world.Log.Warn(name == null
            ? $"\"{target.name}\" has no preset tween"
            : $"\"{target.name}\" has no preset tween named \"{name}\"");
        return null;
    }
}
