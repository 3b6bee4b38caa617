/*
 * Strikes the Goal13 set and compares the door and flag before, during and after the finale.
 * Strike returns with the flag still at scale zero and the door shut; half a second later the
 * finale must have begun, and after five more seconds both movements must have settled. Only then
 * is the flag's body sampled for its endless bob.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Goal.Goal13;

public class Goal13Tests
{
    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Bottom)]
    public void The_door_waits_closed_with_its_flag_hidden_then_opens_and_the_flag_flies_out(Direction dir)
    {
        var (rig, g, finale, music) = Strike("Goal13", dir);
        using var _ = rig;
        var door = Part(g, "Goal");
        var hinge = Part(g, "Goal/Point");
        var flag = Part(g, "Flag");
        Assert.Equal(Tags.Live, door.tag);
        Assert.Same(door, rig.Camera.LastTarget);
        Assert.Equal(Vector3.Zero, flag.transform.localScale);
        Assert.Equal(10f, flag.transform.localPosition.Y, 3);
        Assert.Equal(0f, hinge.transform.localEulerAngles.Y, 1);

        Run(rig, 0.5f);
        AssertFinaleBegun(rig, finale, music);

        Run(rig, 5f);
        // Adding 360 and taking the remainder makes the two ways of writing the angle agree: -112
        // and 248 both come out as 248, the door swung 112 degrees in the negative sense.
        Assert.Equal(360f - 112f, (hinge.transform.localEulerAngles.Y + 360f) % 360f, 1);
        Assert.Equal(2f, flag.transform.localScale.X, 2);
        Assert.Equal(2f, flag.transform.localScale.Y, 2);
        Assert.Equal(7.5f, flag.transform.localPosition.Y, 2);

        // Then the flag's body bobs for ever.
        var body = Part(g, "Flag/FlagBody");
        var seen = new List<float>();
        // A single reading could not tell bobbing from rest, so 30 successive frames are sampled
        // and their spread is compared.
        for (int i = 0; i < 30; i++) { rig.World.Step(ChainRig.FrameSeconds); seen.Add(body.transform.localPosition.Y); }
        Assert.True(seen.Max() - seen.Min() > 0.1f, "the flag does not bob");
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
