namespace Quellix;

/// <summary>The names the kinds of set are written and read by in files, options and reports; they keep the spelling they always had.</summary>
public static class SetKindNames
{
    public static readonly StoredNames<SetKind> Table = new(
        ("START", SetKind.Start),
        ("STRAIGHT", SetKind.Straight),
        ("CURVE", SetKind.Curve),
        ("CRANK", SetKind.Crank),
        ("UTURN", SetKind.Uturn),
        ("INTER", SetKind.Inter),
        ("GOAL", SetKind.Goal));

    public static string StoredName(this SetKind value) => Table.Of(value);
}
