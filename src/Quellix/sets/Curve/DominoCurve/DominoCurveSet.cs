namespace Quellix;

/// <summary>"Curve/Domino_curve": seven dominoes turning the run through 90 degrees in one cell.</summary>
public sealed class DominoCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "Domino_curve";

    protected internal override void Build(SetBuild set)
    {
        var pieces = DominoPaths.Place(set.World, set.Root, DominoPaths.Turns(set.Turn));
        set.Entry = pieces[0];
        set.Exit = pieces[^1];
    }
}
