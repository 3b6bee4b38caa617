namespace Quellix;

/// <summary>"Domino_Crank": two opposite domino curves in side-by-side cells; the run leaves one cell aside, heading as it came.</summary>
public sealed class DominoCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "Domino_Crank";

    /// <summary>"_LR": left into the cell at local +z, then right; "_RL" the other way.</summary>
    protected internal override void Build(SetBuild set) =>
        set.Row(DominoPaths.Place(set.World, set.Root, DominoPaths.Turns(set.Turn, set.OtherTurn)));
}
