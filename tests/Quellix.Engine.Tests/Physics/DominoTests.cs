/*
 * Checks that a domino chain, once started, runs to its end. One test pushes a straight row by
 * hand, the other lets the ball of the shared reference scene do it; both count the fallen pieces
 * with DominoScene.CountFallen.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class DominoTests
{
    [Fact]
    public void Straight_row_of_forty_falls_completely()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space, friction: DominoScene.FloorFriction);
        var row = new List<PhysicsBody>();
        for (int i = 0; i < 40; i++)
        {
            // The centre sits at half the height, so each piece starts standing on the floor.
            var domino = space.CreateBody(MotionType.Dynamic, new Vector3(i * DominoScene.DominoSpacing, DominoScene.DominoHeight / 2f, 0f));
            domino.AddCollider(ColliderShape.Box(new Vector3(DominoScene.DominoThickness, DominoScene.DominoHeight, DominoScene.DominoWidth)),
                material: new PhysicsMaterial(DominoScene.DominoFriction));
            domino.EngineMass = DominoScene.DominoMass;
            row.Add(domino);
        }
        Scenes.Run(space, 1f);   // settle; the row falls asleep
        var top = row[0].Position + new Vector3(0f, DominoScene.DominoHeight / 2f, 0f);
        // Pushing at the top edge tips the piece over instead of only sliding it. The impulse must
        // also wake the sleeping row.
        row[0].AddForceAtPosition(new Vector3(0.5f, 0f, 0f), top, ForceMode.Impulse);

        Scenes.Run(space, 14f);

        Assert.Equal(40, DominoScene.CountFallen(row));
        Assert.True(DominoScene.TiltDegrees(row[^1].Rotation) > 60f);
    }

    [Fact]
    public void Reference_scene_ball_sets_off_the_whole_curved_row()
    {
        using var space = new PhysicsSpace();
        var scene = DominoScene.Build(space);
        Scenes.Run(space, 20f);
        Assert.Equal(scene.Dominoes.Count, DominoScene.CountFallen(scene.Dominoes));
    }
}
