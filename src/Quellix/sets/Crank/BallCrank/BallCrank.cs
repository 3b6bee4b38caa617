namespace Quellix;

/// <summary>"BallCrank", struck once: release Ball; tag Ball; hide Stopper; untag; camera Ball; play se.</summary>
public sealed class BallCrank : BallContraption
{
    public Engine.GameObject? Stopper;

    protected override void OnStruck(Engine.GameObject striker)
    {
        Release(Ball);
        Hide(Stopper);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
