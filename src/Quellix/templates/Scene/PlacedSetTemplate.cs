using Quellix.Engine;

namespace Quellix;

/// <summary>One placed set: the behaviour, its tap box on the tap layer and the empty floor tile container.</summary>
public static class PlacedSetTemplate
{
    public const string Path = "GimmickSet";

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var root = w.CreateObject("GimmickSet");
        var area = w.CreateObject(PlacedSet.TapAreaName, root);
        var inner = w.CreateObject(PlacedSet.TapAreaInnerName, area);
        inner.layer = GameController.TapLayer;
        inner.AddComponent<BoxCollider>();
        var tiles = w.CreateObject(PlacedSet.DispHitAreasName, root);
        var gs = root.AddComponent<PlacedSet>();
        gs.HitAreaDisplays = tiles;
        gs.HitAreaDisplayTemplate = w.Resources.Load(DispHitAreaTemplate.Path);
        gs.BlinkMaterialColor = DispHitAreaTemplate.TileColor;
        return root;
    }
}
