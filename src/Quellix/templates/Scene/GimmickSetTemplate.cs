using Quellix.Engine;

namespace Quellix;

/// <summary>One placed set: the behaviour, its tap box on the tap layer and the empty floor tile container.</summary>
public static class GimmickSetTemplate
{
    public const string Path = "GimmickSet";

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var root = w.CreateObject("GimmickSet");
        var area = w.CreateObject(GimmickSet.TapAreaName, root);
        var inner = w.CreateObject(GimmickSet.TapAreaInnerName, area);
        inner.layer = GameController.TapLayer;
        inner.AddComponent<BoxCollider>();
        var tiles = w.CreateObject(GimmickSet.DispHitAreasName, root);
        var gs = root.AddComponent<GimmickSet>();
        gs.HitAreaDisplays = tiles;
        gs.HitAreaDisplayTemplate = w.Resources.Load(DispHitAreaTemplate.Path);
        gs.blinkMaterialColor = DispHitAreaTemplate.TileColor;
        return root;
    }
}
