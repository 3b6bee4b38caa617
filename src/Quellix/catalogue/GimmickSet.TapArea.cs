using System.Numerics;
using Quellix.Engine;

namespace Quellix;

public partial class GimmickSet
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
    public static GimmickSet? OfTapHit(GameObject hitObject) => hitObject.transform.parent?.parent?.gameObject.GetComponent<GimmickSet>();

    /// <summary>Sizes the tap box over the set's cells; the slave pass of a crossing gets none.</summary>
    public void setTapArea()
    {
        var area = transform.Find(TapAreaName);
        var inner = transform.Find(TapAreaInnerPath);
        if (area == null || inner == null) { world.Log.Warn("set template has no " + TapAreaInnerPath); return; }
        if (type == TYPE.INTER && !isFirstCurveClockwise)
        {
            inner.gameObject.SetActive(false);
            return;
        }
        int n = type switch { TYPE.CRANK or TYPE.UTURN => 2, TYPE.STRAIGHT => Math.Max(1, length), _ => 1 };
        float q = Define.QUAD_SCALE_FACTOR;
        inner.localScale = new Vector3(q * n, 1, q);
        inner.localPosition = new Vector3(q / 2 * (n - 1), 0, 0);
        float extra = type is TYPE.CURVE or TYPE.CRANK or TYPE.UTURN ? (isFirstCurveClockwise ? 90 : -90) : 0;
        area.localRotation = Placement.RotationOf(dir, extra);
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
    public void setDispTapArea()
    {
        if (type == TYPE.INTER && !isFirstCurveClockwise) return;
        if (HitAreaDisplays == null || HitAreaDisplayTemplate == null) { world.Log.Warn("set has no floor tile container or template"); return; }
        if (HitAreaDisplays.transform.childCount > 0) return;
        float q = Define.QUAD_SCALE_FACTOR;
        float side = isFirstCurveClockwise ? q : -q;
        switch (type)
        {
            case TYPE.STRAIGHT when length >= 2:
                for (int i = 0; i < length; i++)
                {
                    int variant = i == 0 || i == length - 1 ? TileStraightEnd : TileStraightMiddle;
                    AddTile(new Vector3(q * i, DispHitAreaLift, 0), variant, i == length - 1 ? 180 : 0);
                }
                break;
            case TYPE.CURVE:
                AddTile(new Vector3(0, DispHitAreaLift, 0), TileCurve, isFirstCurveClockwise ? 0 : 90);
                break;
            case TYPE.CRANK:
            {
                int variant = isFirstCurveClockwise ? TileTurnLeft : TileTurnRight;
                AddTile(new Vector3(0, DispHitAreaLift, 0), variant, 0);
                AddTile(new Vector3(0, DispHitAreaLift, side), variant, 180);
                break;
            }
            case TYPE.UTURN:
                AddTile(new Vector3(0, DispHitAreaLift, 0), isFirstCurveClockwise ? TileTurnLeft : TileTurnRight, 0);
                AddTile(new Vector3(0, DispHitAreaLift, side), isFirstCurveClockwise ? TileTurnRight : TileTurnLeft, 0);
                break;
            default:
                AddTile(new Vector3(0, DispHitAreaLift, 0), TileSquare, 0);
                break;
        }
        if (type is TYPE.STRAIGHT or TYPE.CURVE or TYPE.CRANK or TYPE.UTURN)
            HitAreaDisplays.transform.localRotation = Placement.RotationOf(dir);
    }

    private void AddTile(Vector3 localPosition, int variant, float turnDeg)
    {
        var tile = world.Instantiate(HitAreaDisplayTemplate!, Vector3.Zero, Quaternion.Identity);
        tile.transform.SetParent(HitAreaDisplays!.transform, false);
        tile.transform.localPosition = localPosition;
        tile.transform.localRotation = Placement.RotationOf(DIRECTION.None, turnDeg);
        tile.GetComponent<HitAreaDisplay>()?.setHitAreaGO(variant);
    }

    public void showDispHitAreas() => HitAreaDisplays?.SetActive(true);

    public void hideDispHitAreas() => HitAreaDisplays?.SetActive(false);
}
