using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.Seesaw_Uturn;

public class SeesawUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/Seesaw_Uturn_L", "Trigger_L", 22f)]
    [InlineData("Gimmick/Uturn/Seesaw_Uturn_R", "Trigger_R", -22f)]
    public void The_board_tips_by_the_triggers_name_and_the_ball_rolls_off_onto_the_row_silently(string path, string trigger, float tilt)
    {
        using var p = new TurnAndCrossProbe(path);
        var seesaw = p.Behaviour<global::Quellix.SeesawUturn>();
        Assert.Equal(trigger, seesaw.gameObject.name);
        Assert.Equal(tilt, seesaw.TiltFor());
        int soundsBefore = p.PlayedCount;

        Assert.True(seesaw.TryStrike(p.LiveStriker()));
        Assert.Equal(soundsBefore, p.PlayedCount);
        Assert.Equal(Tags.Gimmick, p.Part("Ball").tag);
        Assert.False(p.Body("Ball").isKinematic);
        p.Run(global::Quellix.SeesawUturn.TiltSeconds);
        float x = p.Part("Seesaw").transform.localEulerAngles.X;
        Assert.Equal(tilt, x > 180 ? x - 360 : x, 1f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }
}
