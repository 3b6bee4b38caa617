/*
 * Shows how a run came out: a goal banner with the time, or a balloon that stays over the set
 * where the chain stalled. ShowStallBalloon stores that set, LateUpdate places the balloon again
 * each frame, and HideOutcome clears both displays.
 */
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    /// <summary>
    /// Null means no balloon is wanted.
    /// </summary>
    private PlacedSet? _stalledSet;

    private OutcomeTexts Outcome => IsJapanese ? OutcomeLayout.Ja : OutcomeLayout.En;
    private Widget GoalBanner => _hud.Banner.Root;
    private Widget StallBalloon => _hud.Balloon.Root;

    public void ShowGoalBanner(float seconds)
    {
        _hud.Banner.Title.FullText = Outcome.Goal;
        _hud.Banner.Time.FullText = Outcome.Time(seconds);
        GoalBanner.Active = true;
    }

    public void ShowStallBalloon(PlacedSet gs)
    {
        _stalledSet = gs;
        _hud.Balloon.Text.FullText = Outcome.Stalled;
        PlaceStallBalloon();
    }

    public void HideOutcome()
    {
        // Must be cleared along with the balloon, or the next LateUpdate would switch it on again.
        _stalledSet = null;
        GoalBanner.Active = false;
        StallBalloon.Active = false;
    }

    public void ActionStallBalloon()
    {
        PlayButtonSound();
        Controller?.StallBalloonClicked();
    }

    /// <summary>After the view has moved this frame, the balloon follows its set on screen.</summary>
    public override void LateUpdate() => PlaceStallBalloon();

    private void PlaceStallBalloon()
    {
        var balloon = StallBalloon;
        var lens = CameraOrbit?.Camera;
        // A missing camera hides the balloon only while it is missing, because the set is still
        // remembered.
        if (_stalledSet == null || _stalledSet.gameObject.isDestroyed || lens == null)
        {
            balloon.Active = false;
            return;
        }
        // Aims at the inner tap area, or at the set's own position when it has none.
        var at = _stalledSet.transform.Find(GameController.TapAreaInnerPath)?.position ?? _stalledSet.transform.position;
        var screen = ScreenPoint.WorldToWindow(lens, at, world.Ui().Input.WindowSize);
        balloon.Active = true;
        // Position is relative to the parent, so the window point is converted to the parent's
        // space before the lift is applied.
        balloon.Position = balloon.Parent!.ScreenToLocal(screen) - new System.Numerics.Vector2(0, OutcomeLayout.BalloonLift);
    }
}
