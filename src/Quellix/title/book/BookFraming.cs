using System.Numerics;

namespace Quellix;

/// <summary>
/// Where the book builds and films a set: the preview cell far from the course area, the orbit target of a
/// catalogue row, the size text and the preview camera's part of the screen.
/// </summary>
public static class BookFraming
{
    /// <summary>The preview's grid cell: (0, 100) lies 1000 units beyond the course area.</summary>
    public const int CellX = 0, CellZ = 100;
    public static Vector3 SetOrigin => Placement.CellCentre(CellX, CellZ);
    /// <summary>The target's parent sits half a cell along the travel from the first cell's centre, so (-5, 0, 0) is that centre.</summary>
    public static Vector3 TargetParent => SetOrigin + new Vector3(Define.QuadScaleFactor * 0.5f, 0, 0);

    public const float PortraitWidth = 660f, PortraitHeight = 1334f;
    public const float LongWidth = 1000f, LongHeight = 2436f;
    public const float ViewportY = 0.474f, ViewportHeight = 0.422f;
    public const float LongViewportY = 0.49f, LongViewportHeight = 0.35f;

    /// <summary>Length of the previewed run: two cells for a crank or U-turn, the row's length (or the first usable one) for a straight set, else one.</summary>
    public static int LengthOf(SetKind type, int camLength, IReadOnlyList<int> usableLengths) => type switch
    {
        SetKind.Crank or SetKind.Uturn => 2,
        SetKind.Straight => camLength > 0 ? camLength : usableLengths.Count > 0 ? usableLengths[0] : 1,
        _ => 1,
    };

    /// <summary>The orbit target's position under <see cref="TargetParent"/>.</summary>
    public static Vector3 TargetLocal(SetKind type, Vector3 camPos, int length)
    {
        var entry = new Vector3(-Define.QuadScaleFactor * 0.5f, 0, 0);
        if (camPos != Vector3.Zero) return entry + camPos;
        return type switch
        {
            SetKind.Crank or SetKind.Uturn => entry + new Vector3(0, 0, 5),
            SetKind.Straight => entry + new Vector3(5f * (length - 1), 0, 0),
            _ => entry,
        };
    }

    /// <summary>A straight set lists its usable lengths joined by commas; any other kind its length.</summary>
    public static string SizeText(SetKind type, int length, IReadOnlyList<int> usableLengths)
        => type == SetKind.Straight ? string.Join(",", usableLengths) : length.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The preview camera's normalised viewport (y from the bottom) on a screen of <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    public static Quellix.Engine.Rendering.ViewportRect Viewport(float w, float h, bool longScreen)
    {
        float e = longScreen ? h * LongWidth / LongHeight : h * PortraitWidth / PortraitHeight;
        return new((w - e) / 2 / w, longScreen ? LongViewportY : ViewportY, e / w, longScreen ? LongViewportHeight : ViewportHeight);
    }

    /// <summary>The camera position of an orbit about <paramref name="target"/> at the given angles and distance, as the orbit camera places itself.</summary>
    public static (Vector3 position, Quaternion rotation) Orbit(Vector3 target, float distance, float horizontal, float vertical)
    {
        var rotation = Quellix.Engine.MathUtil.Euler(vertical, horizontal, 0);
        return (target + Vector3.Transform(new Vector3(0, 0, -distance), rotation), rotation);
    }
}
