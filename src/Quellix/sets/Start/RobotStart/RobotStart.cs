using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Robot Walk": the wind-up robot walks forward, swaying, and is the live object until it bumps into something.</summary>
public sealed class RobotStart : StartBehaviour
{
    public GameObject? Robot;
    public GameObject? Robot2;
    public GameObject? Cube;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Robot, GameObject Sway, GameObject Bumper, AudioClip? Sound) : IBehaviourSettings<RobotStart>
    {
        public void ApplyTo(RobotStart b) => (b.Robot, b.Robot2, b.Cube, b.Sound) = (Robot, Sway, Bumper, Sound);
    }

    public override void StartContraption()
    {
        PlaySE(Sound);
        Tween.MoveTo(Robot, new TweenArgs { X = 4.3f, Local = true, Time = 5f, Ease = Ease.Linear });
        Tween.RotateTo(Robot2, new TweenArgs { Y = 8, Local = true, Time = 0.3f, Ease = Ease.Linear, Loop = LoopType.PingPong });
        Tag(Robot);
        CameraTo(Robot);
    }

    public void TweenStop() => Invoke(nameof(WalkStop), 0.1f);

    public void WalkStop()
    {
        Tween.Stop(Robot);
        Tween.Stop(Robot2);
    }
}

/// <summary>The robot's foot bumper: any contact stops the walk, and the bumper holds still.</summary>
public sealed class RobotStartCube : Behaviour
{
    public GameObject? Trigger;

    public override void OnCollisionEnter(Collision collision)
    {
        Trigger?.GetComponent<RobotStart>()?.TweenStop();
        GetComponent<Rigidbody>()?.Freeze();
    }
}
