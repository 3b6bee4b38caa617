namespace Quellix;

/// <summary>The names the directions are written and read by in files, options and reports; they keep the spelling they always had.</summary>
public static class DirectionNames
{
    public static readonly StoredNames<Direction> Table = new(
        ("None", Direction.None),
        ("TOP", Direction.Top),
        ("RIGHT", Direction.Right),
        ("BOTTOM", Direction.Bottom),
        ("LEFT", Direction.Left),
        ("CENTER", Direction.Center),
        ("TR", Direction.TR),
        ("RB", Direction.RB),
        ("BL", Direction.BL),
        ("LT", Direction.LT));

    public static string StoredName(this Direction value) => Table.Of(value);
}
