using Quellix.Engine;

namespace Quellix;

/// <summary>The behaviour on a start set's trigger: the placed start set calls it when play begins.</summary>
public interface IStartTrigger
{
    /// <summary>Releases the first live object.</summary>
    void StartContraption();
}

/// <summary>A piece told by its <see cref="CameraTargetSender"/> that it has just taken the chain over.</summary>
public interface IStrikeReceiver
{
    void Attack();
}

/// <summary>The scene's controller, told that the player tapped a placed set.</summary>
public interface ISetTapReceiver
{
    void PlacedSetTapped(PlacedSet gs);
}

/// <summary>The typed calls of the chain between the game's own classes.</summary>
public static class ChainHooks
{
    /// <summary>Sets off every start trigger on <paramref name="trigger"/>; false when it carries none.</summary>
    public static bool SetOff(GameObject trigger)
    {
        bool any = false;
        foreach (var t in trigger.components.OfType<IStartTrigger>().ToList())
        {
            t.StartContraption();
            any = true;
        }
        return any;
    }

    /// <summary>Tells every receiver on <paramref name="piece"/> that it was struck.</summary>
    public static void Strike(GameObject piece)
    {
        foreach (var r in piece.components.OfType<IStrikeReceiver>().ToList()) r.Attack();
    }
}
