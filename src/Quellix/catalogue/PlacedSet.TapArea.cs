using System.Numerics;
using Quellix.Engine;

namespace Quellix;

public partial class PlacedSet
{
    public const string TapAreaName = "TapArea";
    public const string TapAreaInnerName = "TapAreaInner";
    public const string TapAreaInnerPath = TapAreaName + "/" + TapAreaInnerName;
    public const string DispHitAreasName = "dispHitAreas";
    /// <summary>Floor tiles lie this far above the set's floor level.</summary>
    public const float DispHitAreaLift = 0.1f;

    // Floor tile variants by index into HitAreaDisplay.hitAreaGOs.
    public const int TileSquare = 0;
    public const int TileStraightMiddle = 1;
    public const int TileStraightEnd = 2;
    public const int TileCurve = 3;
    public const int TileTurnLeft = 5;
    public const int TileTurnRight = 6;

    /// <summary>
    /// Tap areas are solid colliders that only screen rays should meet: the tap layer is cut from every layer
    /// in the physics space's matrix, so contraption bodies pass through them and an ordinary ray cast on the
    /// tap layer still finds them (ray casts skip triggers).
    /// </summary>
    public static void KeepTapLayerApart(World world)
    {
        var space = world.PhysicsSystem().Space;
        for (int layer = 0; layer < 32; layer++)
            if (space.GetLayerCollision(GameController.TapLayer, layer)) space.SetLayerCollision(GameController.TapLayer, layer, false);
    }

    /// <summary>The set whose tap area a ray on the tap layer hit: the grandparent of the collider's object.</summary>
    public static PlacedSet? OfTapHit(GameObject hitObject) => hitObject.transform.parent?.parent?.gameObject.GetComponent<PlacedSet>();

    /// <summary>Sizes the tap box over the set's cells; the slave pass of a crossing gets none.</summary>
    public void SetTapArea()
    {
        var area = transform.Find(TapAreaName);
        var inner = transform.Find(TapAreaInnerPath);
        if (area == null || inner == null) { world.Log.Warn("set template has no " + TapAreaInnerPath); return; }
        if (Kind == SetKind.Inter && !IsFirstCurveClockwise)
        {
            inner.gameObject.SetActive(false);
            return;
        }
        int n = Kind switch { SetKind.Crank or SetKind.Uturn => 2, SetKind.Straight => Math.Max(1, Length), _ => 1 };
        float q = Define.QuadScaleFactor;
        inner.localScale = new Vector3(q * n, 1, q);
        inner.localPosition = new Vector3(q / 2 * (n - 1), 0, 0);
        float extra = Kind is SetKind.Curve or SetKind.Crank or SetKind.Uturn ? (IsFirstCurveClockwise ? 90 : -90) : 0;
        area.localRotation = Placement.RotationOf(Dir, extra);
        RebuildCollider(inner.gameObject);
    }

    // The engine takes a collider's scale when it joins the physics space, so a resized box gets a new collider.
    private void RebuildCollider(GameObject inner)
    {
        var old = inner.GetComponent<BoxCollider>();
        if (old != null) world.Destroy(old);
        inner.layer = GameController.TapLayer;
        inner.AddComponent<BoxCollider>();
    }

    /// <summary>The floor tiles under the set, built once; the slave pass of a crossing shows none.</summary>
    public void SetDispTapArea()
    {
        if (Kind == SetKind.Inter && !IsFirstCurveClockwise) return;
        if (HitAreaDisplays == null || HitAreaDisplayTemplate == null) { world.Log.Warn("set has no floor tile container or template"); return; }
        if (HitAreaDisplays.transform.childCount > 0) return;
        float q = Define.QuadScaleFactor;
        float side = IsFirstCurveClockwise ? q : -q;
        switch (Kind)
        {
            case SetKind.Straight when Length >= 2:
                for (int i = 0; i < Length; i++)
                {
                    int variant = i == 0 || i == Length - 1 ? TileStraightEnd : TileStraightMiddle;
                    AddTile(new Vector3(q * i, DispHitAreaLift, 0), variant, i == Length - 1 ? 180 : 0);
                }
                break;
            case SetKind.Curve:
                AddTile(new Vector3(0, DispHitAreaLift, 0), TileCurve, IsFirstCurveClockwise ? 0 : 90);
                break;
            case SetKind.Crank:
            {
                int variant = IsFirstCurveClockwise ? TileTurnLeft : TileTurnRight;
                AddTile(new Vector3(0, DispHitAreaLift, 0), variant, 0);
                AddTile(new Vector3(0, DispHitAreaLift, side), variant, 180);
                break;
            }
            case SetKind.Uturn:
                AddTile(new Vector3(0, DispHitAreaLift, 0), IsFirstCurveClockwise ? TileTurnLeft : TileTurnRight, 0);
                AddTile(new Vector3(0, DispHitAreaLift, side), IsFirstCurveClockwise ? TileTurnRight : TileTurnLeft, 0);
                break;
            default:
                AddTile(new Vector3(0, DispHitAreaLift, 0), TileSquare, 0);
                break;
        }
        if (Kind is SetKind.Straight or SetKind.Curve or SetKind.Crank or SetKind.Uturn)
            HitAreaDisplays.transform.localRotation = Placement.RotationOf(Dir);
    }

    private void AddTile(Vector3 localPosition, int variant, float turnDeg)
    {
        var tile = world.Instantiate(HitAreaDisplayTemplate!, Vector3.Zero, Quaternion.Identity);
        tile.transform.SetParent(HitAreaDisplays!.transform, false);
        tile.transform.localPosition = localPosition;
        tile.transform.localRotation = Placement.RotationOf(Direction.None, turnDeg);
        tile.GetComponent<HitAreaDisplay>()?.SetHitAreaGO(variant);
    }

    public void ShowDispHitAreas() => HitAreaDisplays?.SetActive(true);

    public void HideDispHitAreas() => HitAreaDisplays?.SetActive(false);
}
