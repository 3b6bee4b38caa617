using Quellix.Engine;

namespace Quellix;

/// <summary>
/// What one running game carries from scene to scene: its data folder, the slot chosen on the title, the title's
/// hidden tap counters, the sets gallery's filter and the player's usable sets. Each world has its own, so games side by side never share them.
/// </summary>
public sealed class GameSession : IWorldSystem
{
    public GameSession(DataFolder data)
    {
        Data = data;
        Sets = new CatalogueQueries(Catalogue);
    }

    /// <summary>The world's data folder (a test points its world at a folder of its own).</summary>
    public DataFolder Data;
    /// <summary>The device facts and outside actions this game answers with.</summary>
    public PlatformUtility Platform = new(new DesktopPlatform(), new DesktopSettings());
    /// <summary>Where this game's debug lines go, when test mode is on.</summary>
    public DebugLog Debug = DebugLog.Standard;
    /// <summary>Save slot chosen on the title: 0 starts a new course, 1 to 3 load that slot.</summary>
    public int SavedIndex;
    /// <summary>A course code the title's load panel opened, for the game scene to build instead of a slot; null for none.</summary>
    public string? SavedCode;
    /// <summary>Taps on the title's hidden test target; 10 or more show the game scene's developer panel.</summary>
    public int TapCount;
    /// <summary>Taps on the title's hidden fast-forward target; 7 or more offer fast forward during play at once.</summary>
    public int TapFFCount;
    /// <summary>Which sets the sets gallery shows, by resource path prefix.</summary>
    public string GalleryFilter = "Gimmick/";
    /// <summary>The catalogue with this game's usable list.</summary>
    public readonly SetCatalogue Catalogue = new();
    /// <summary>Queries over <see cref="Catalogue"/>.</summary>
    public readonly CatalogueQueries Sets;

    public void OnPhase(World world, FramePhase phase) { }
}

public static class GameSessionOfWorld
{
    /// <summary>The world's session, made on first use, its data in the world's data folder.</summary>
    public static GameSession Session(this World world)
    {
        var session = world.GetSystem<GameSession>();
        if (session != null) return session;
        world.AddSystem(session = new GameSession(new DataFolder(world.Folders?.DataDir ?? DataFolder.Fallback)));
        // A world that never passes the title (a test course, a headless run) still knows its player's sets.
        session.Catalogue.UseStoredOrInitialList(world.Preferences);
        return session;
    }
}
