using System.Collections;
using Quellix.Engine;

namespace Quellix;

/// <summary>Clearing the course: a three-step count-down that a second press cancels, then the sets blown away one by one.</summary>
public sealed partial class GameController
{
    public const float KillEffectHeightMin = 10f;
    public const float KillEffectHeightMax = 30f;
    public const float KillDestroyDelay = 0.5f;
    /// <summary>The deletion sound plays for every third object, starting with the first.</summary>
    public const int KillSoundEvery = 3;
    private const int CountDownSteps = 3;

    // Each count-down carries its number: a cancel followed by a new press must not wake the old one too.
    private int _countDownRun;

    /// <summary>Starts the count-down, or cancels the one running.</summary>
    public void Trash()
    {
        if (IsCountDown)
        {
            IsCountDown = false;
            _countDownRun++;
            Ui.UpdateBombSprite(0);
            PlaySE(s => s.SeCommonButton);
            return;
        }
        // A course that is being built or blown away has nothing to clear yet.
        if (State is ControllerState.Create or ControllerState.Deleting) return;
        IsCountDown = true;
        StartCoroutine(CountDown(++_countDownRun));
    }

    private IEnumerator CountDown(int run)
    {
        for (int count = CountDownSteps; count >= 1; count--)
        {
            if (!IsCountDown || run != _countDownRun) yield break;
            Ui.UpdateBombSprite(count);
            PlaySE(s => s.SeCountDown);
            yield return new WaitForSeconds(Define.CountDownTime);
        }
        if (!IsCountDown || run != _countDownRun) yield break;
        Ui.UpdateBombSprite(0);
        IsCountDown = false;
        Trash2();
    }

    /// <summary>Blows the course away: every contraption object in a shuffled order, then the sets, then back to drawing.</summary>
    public void Trash2()
    {
        IsCountDown = false;
        if (State is ControllerState.Create or ControllerState.Deleting) return;
        // The selector would offer swaps for sets that are about to go.
        HideSelectorIfAppear();
        ClearStall();
        var objects = PlacedSets.Where(gs => gs != null).SelectMany(gs => gs.Contraptions).ToArray();
        for (int j = 0; j < objects.Length; j++)
        {
            int k = world.Random.Next(objects.Length);
            (objects[j], objects[k]) = (objects[k], objects[j]);
        }
        State = ControllerState.Deleting;
        Ui.UpdateDisplayUI();
        StartCoroutine(DeleteGimmicks(objects));
        PlayTimer = 0;
        AllowFF = false;
    }

    private IEnumerator DeleteGimmicks(GameObject[] objects)
    {
        int counter = 0;
        foreach (var go in objects)
        {
            if (go == null || go.isDestroyed) continue;
            var p = go.transform.position;
            float lift = Uniform(KillEffectHeightMin, KillEffectHeightMax);
            float angle = Uniform(0, 360);
            if (BlowAwayParticle != null)
                Instantiate(BlowAwayParticle, p + new System.Numerics.Vector3(0, lift, 0), MathUtil.Euler(0, angle, 0));
            StartCoroutine(WaitAndDestroy(go, KillDestroyDelay));
            if (counter % KillSoundEvery == 0) PlaySE(s => s.SeBlowAway);
            counter++;
            yield return new WaitForFrames(Define.BlowAwayAnimationFrame);
        }
        if (SetsRoot != null)
            foreach (var child in SetsRoot.transform.children.ToArray()) Destroy(child.gameObject);
        PlacedSets = new List<PlacedSet>();
        State = ControllerState.Write;
        TouchDisable();
        ToRouteDrawing(r => r.TouchEnable(), "touchEnable");
        Ui.UpdateDisplayUI();
        orbit?.SetCameraFromEditToWrite();
    }

    private IEnumerator WaitAndDestroy(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(go);
    }

    /// <summary>A uniform real in [a, b].</summary>
    private float Uniform(float a, float b) => a + (b - a) * (float)world.Random.NextDouble();
}
