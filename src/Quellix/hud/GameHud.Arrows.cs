using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    /// <summary>Degrees a held arrow turns the view per second, round and up or down.</summary>
    public const float ArrowTurnDegreesPerSecond = 90f;
    public const float ArrowTiltDegreesPerSecond = 45f;

    /// <summary>While an arrow of the cross-key is held, the view turns its way (real time: fast forward does not speed it).</summary>
    private void TurnWithHeldArrows()
    {
        if (CameraOrbit == null || !Lang.CrossKey.Root.ActiveInHierarchy) return;
        float dt = Time.unscaledDeltaTime;
        var arrows = Lang.CrossKey.Arrows;
        foreach (var name in CrossKeyLayout.ArrowNames)
        {
            if (arrows[name] is not { IsHeld: true }) continue;
            switch (name)
            {
                case "arrowLeft": CameraOrbit.WantedHorizontal -= ArrowTurnDegreesPerSecond * dt; break;
                case "arrowRight": CameraOrbit.WantedHorizontal += ArrowTurnDegreesPerSecond * dt; break;
                case "arrowUp": CameraOrbit.WantedVertical += ArrowTiltDegreesPerSecond * dt; break;
                case "arrowDown": CameraOrbit.WantedVertical -= ArrowTiltDegreesPerSecond * dt; break;
            }
        }
    }
}
