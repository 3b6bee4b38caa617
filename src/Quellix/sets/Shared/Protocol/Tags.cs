namespace Quellix;

/// <summary>The two tags of the chain reaction.</summary>
public static class Tags
{
    /// <summary>The live object: the one that carries the chain now.</summary>
    public const string Live = "Gimmick";
    /// <summary>An object that has handed the chain on.</summary>
    public const string Untagged = "Untagged";
}

/// <summary>Names of scene objects that contraptions look up.</summary>
public static class SceneNames
{
    public const string OrbitCamera = "Orbit Camera";
    public const string Floor = "floor";
    public const string Background = "Bg";
}
