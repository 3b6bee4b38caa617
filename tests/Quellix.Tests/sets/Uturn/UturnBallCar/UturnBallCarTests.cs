/*
 * Strikes the truck for each hand and checks the drive target chosen by the trigger's name, the
 * cleared stopper, the arrival and the handover to the first domino.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.UturnBallCar;

public class UturnBallCarTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/UturnBallCar_L", "TriggerL", 10f)]
    [InlineData("Gimmick/Uturn/UturnBallCar_R", "TriggerR", -10f)]
    public void The_truck_drives_the_ball_into_the_cell_beside_where_it_rolls_off_into_the_exit_row(string path, string trigger, float z)
    {
        using var p = new TurnAndCrossProbe(path);
        var car = p.Behaviour<global::Quellix.UturnBallCar>();
        Assert.Equal(trigger, car.gameObject.name);
        Assert.Equal(z, car.DriveTarget());

        Assert.True(car.TryStrike(p.LiveStriker()));
        Assert.False(p.Part("Stopper").activeSelf);
        Assert.Equal(Tags.Live, p.Part("Ball").tag);
        // The extra 0.1 s lets the drive finish before the position is compared to within 0.01;
        // the ball then gets 3 s to reach the row.
        p.Run(global::Quellix.UturnBallCar.DriveSeconds + 0.1f);
        Assert.Equal(z, p.Local("Car").Z, 0.01f);
        p.Run(3f);
        Assert.True(p.Part("Domino0").GetComponent<global::Quellix.Domino>()!.IsCollided, "the exit row never took the chain");
    }
}
