namespace Quellix;

/// <summary>"Domino_Uturn0": two domino curves the same way in side-by-side cells; the run comes back the way it came.</summary>
public sealed class DominoUturn0Set : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "Domino_Uturn0";

    /// <summary>"_L": two left turns, the second cell at local +z; "_R" two right turns.</summary>
    protected internal override void Build(SetBuild set) =>
        set.Row(DominoPaths.Place(set.World, set.Root, DominoPaths.Turns(set.Turn, set.Turn)));
}
