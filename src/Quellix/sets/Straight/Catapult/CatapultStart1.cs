using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "Catapult", struck once: play se; after 0.4 s, Se2Start: play se2; tag human; untag; camera human; choose the
/// flight by the name of its own object; move-to Point x, y = 10.6 over t s, ease-in-quad, then completeHundler1:
/// rotate-to Point world z = 30 over 0.25 s, then completeHundler2: release human.
/// </summary>
public sealed class CatapultStart1 : Contraption
{
    public const float Se2Delay = 0.4f;
    public const float FlightY = 10.6f;
    public const float SwingZ = 30f;
    public const float SwingSeconds = 0.25f;

    public GameObject? Point;
    public GameObject? Human;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Point, GameObject Human, AudioClip? Sound, AudioClip? SecondSound) : IBehaviourSettings<CatapultStart1>
    {
        public void ApplyTo(CatapultStart1 b) => (b.Point, b.Human, b.Sound, b.Sound2) = (Point, Human, Sound, SecondSound);
    }

    /// <summary>Where the trolley runs to (local x) and in how many seconds, by the trigger's name.</summary>
    public static (float x, float seconds) FlightOf(string triggerName) => triggerName switch
    {
        "Trigger1" => (30f, 3f),
        "Trigger2" => (40f, 3f),
        "Trigger3" => (50f, 3.3f),
        "Trigger4" => (60f, 3.3f),
        "Trigger5" => (70f, 3.6f),
        "Trigger6" => (80f, 3.6f),
        "Trigger7" => (90.2f, 4f),
        _ => (100.2f, 4f),
    };

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        After(Se2Delay, nameof(Se2Start));
        TakeOver(Human, striker, Human);
        var (x, t) = FlightOf(gameObject.name);
        Tween.MoveTo(Point, new TweenArgs
        {
            X = x, Y = FlightY, Local = true, Time = t, Ease = Ease.EaseInQuad,
            OnComplete = nameof(CompleteHandler1), OnCompleteTarget = gameObject,
        });
    }

    public void Se2Start() => PlaySE(Sound2);

    public void CompleteHandler1()
        => Tween.RotateTo(Point, new TweenArgs { Z = SwingZ, Time = SwingSeconds, OnComplete = nameof(CompleteHandler2), OnCompleteTarget = gameObject });

    public void CompleteHandler2()
    {
        Release(Human);
        Body(Human)?.WakeUp();
    }
}
