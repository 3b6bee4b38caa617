/*
 * Poses the start and goal templates in small simulations and saves a PNG of each. Write gives
 * every picture its own ChainRig, adds the cells, advances the world to the wanted moment, then
 * saves before the rig is disposed. The three blocks cover templates at rest, goals after a domino
 * has run into them, and one start template partway through its run.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix.Bench;

/// <summary>Pictures of the five templates at rest and in their finale, for looking at them without a display.</summary>
public static class Snapshots
{
    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var t in new[] { "Start/StartObj", "Start/StartObj3", "Goal/Goal1", "Goal/Goal2", "Goal/Goal3" })
        {
            using var rig = new ChainRig();
            rig.Add("Gimmick/" + t, 0, 0, Direction.Right);
            rig.World.Step(ChainRig.FrameSeconds);
            // Replacing the slash keeps the pictures in one folder: Goal/Goal1 becomes
            // Goal_Goal1.png.
            Snapshot.Save(rig.World, Path.Combine(dir, t.Replace('/', '_') + ".png"), new Vector3(-1, 1.8f, 0), 16, -135, 30);
        }
        foreach (var t in new[] { "Goal1", "Goal2", "Goal3" })
        {
            using var rig = new ChainRig();
            rig.Add("Gimmick/Straight/Domino", 0, 0, Direction.Right);
            rig.Add("Gimmick/Goal/" + t, 1, 0, Direction.Right);
            rig.RunUntilLastReached(10);
            // Goal2 is captured 1.5 s after the wait ends, the others after 4 s.
            rig.World.RunFor(t == "Goal2" ? 1.5f : 4f, ChainRig.FrameSeconds);
            Snapshot.Save(rig.World, Path.Combine(dir, $"finale_{t}.png"), new Vector3(6, 5f, 0), 30, -135, 25);
        }
        using (var rig = new ChainRig())
        {
            rig.Add("Gimmick/Start/StartObj3", 0, 0, Direction.Right);
            rig.Add("Gimmick/Straight/Domino", 1, 0, Direction.Right);
            rig.Kick();
            rig.World.RunFor(4.1f, ChainRig.FrameSeconds);
            Snapshot.Save(rig.World, Path.Combine(dir, "StartObj3_pin_at_three.png"), new Vector3(-1, 1.8f, 0), 14, -100, 15);
        }
        Console.WriteLine($"snapshots written to {Path.GetFullPath(dir)}");
    }
}
