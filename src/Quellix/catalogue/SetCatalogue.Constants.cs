using System.Collections.Immutable;

namespace Quellix;

public sealed partial class SetCatalogue
{
    /// <summary>Root folder of every contraption template among the resources.</summary>
    public const string SetTemplatePathPrefix = "Gimmick/";

    /// <summary>Indexed by <see cref="SetKind"/>: the prefix of a set id and the kind's template folder.</summary>
    public static readonly ImmutableArray<string> SetKindPrefixes =
        ["Start/", "Straight/", "Curve/", "Crank/", "Uturn/", "Inter/", "Goal/"];

    // Default picks of a new course. Start and goal are drawn from their own list; every other kind uses
    // the entry of the course's theme (0: domino family, 1: ball family).
    public static readonly ImmutableArray<string> FirstGsnamesStart = ["StartObj", "StartObj3"];
    public static readonly ImmutableArray<string> FirstGsnamesGoal = ["Goal1", "Goal2", "Goal3"];
    public static readonly ImmutableArray<string> FirstGsnamesStraight = ["Domino", "BallOnRail"];
    public static readonly ImmutableArray<string> FirstGsnamesCurve = ["Domino_curve", "BallOnRailCurve"];
    public static readonly ImmutableArray<string> FirstGsnamesCrank = ["Domino_Crank", "BallCrank"];
    public static readonly ImmutableArray<string> FirstGsnamesUturn = ["Domino_Uturn0", "BallOnRailUturn"];
    public static readonly ImmutableArray<string> FirstGsnamesInter = ["Domino_inter", "BallInter"];

    /// <summary>Initial stored usable list for a user carried over from an earlier version: rows 0 to 82.</summary>
    public const string InitUsableGSForOlder =
        "Start/StartObj,Goal/Goal1,Curve/Domino_curve,Curve/BallOnRailCurve,Curve/FallBallCurve,Curve/BallTree,Crank/Domino_Crank,Crank/BallCrank,Uturn/Domino_Uturn0,Uturn/Domino_Uturn1,Uturn/Seesaw_Uturn,Inter/Domino_inter,Straight/BallOnRail,Straight/CapsuleSlopeBall,Straight/CarFall,Straight/CarStraight,Straight/DentSlopeBall,Straight/Domino,Straight/DominoLarge,Straight/FunnelBall,Straight/JumpBall,Straight/LoopBall,Straight/MarbleBall,Straight/SlopeBall,Straight/Wheel,Crank/BallOnRailCrank,Uturn/BallOnRailUturn,Straight/StepsDomino,Straight/StepsDominoCar,Crank/SeesawCrank,Inter/BallInter,Straight/BookOnBall,Straight/Xylophone,Uturn/BallSlantUturn,Goal/Goal2,Start/StartObj2,Curve/RotationRailCurve,Inter/TunnelInter,Start/StartObj3,Goal/Goal3,Straight/Pendulum,Straight/HammerBall,Uturn/BalanceUturn,Crank/BallWheelCrank,Straight/FallPole,Straight/RotationPole,Straight/Screw,Curve/JumpBallCurve,Straight/JumpBall2,Inter/SeesawInter,Straight/SpearBloon,Start/StepsStart,Curve/PoleRotationCurve,Curve/TurnoverCurve,Straight/SemiCircle,Curve/SeesawCurve,Crank/TriangleCrank,Uturn/DominoBallUturn,Uturn/ConeUturn,Goal/Goal4,Goal/Goal5,Goal/Goal6,Straight/FanBall,Straight/WindingBallStart,Straight/CarBallMove1,Inter/BarFall,Uturn/BarFall_Uturn,Inter/CubeBridgeInter,Crank/BallCrank2,Start/FunnelStart,Start/CubeTowerStart,Start/SeesawStart,Straight/Billiard,Crank/BallSlopeCrank,Curve/CoinCurve,Crank/BallBoundCrank,Curve/FunnelBallCurve,Straight/DiceRolling,Inter/BallWarp_Inter,Curve/PlateBarCurve,Straight/TriangleFall,Goal/Goal7,Straight/TrianglePush";

    /// <summary>Initial stored usable list for a new user: the older list without the sets added in later versions.</summary>
    public const string InitUsableGSForVisitor =
        "Start/StartObj,Goal/Goal1,Curve/Domino_curve,Curve/BallOnRailCurve,Curve/FallBallCurve,Curve/BallTree,Crank/Domino_Crank,Crank/BallCrank,Uturn/Domino_Uturn0,Uturn/Domino_Uturn1,Uturn/Seesaw_Uturn,Inter/Domino_inter,Straight/BallOnRail,Straight/CapsuleSlopeBall,Straight/CarFall,Straight/CarStraight,Straight/DentSlopeBall,Straight/Domino,Straight/DominoLarge,Straight/FunnelBall,Straight/JumpBall,Straight/LoopBall,Straight/MarbleBall,Straight/SlopeBall,Straight/Wheel,Crank/BallOnRailCrank,Uturn/BallOnRailUturn,Straight/StepsDomino,Straight/StepsDominoCar,Crank/SeesawCrank,Inter/BallInter,Uturn/BallSlantUturn,Goal/Goal2,Start/StartObj2,Curve/RotationRailCurve,Inter/TunnelInter,Start/StartObj3,Goal/Goal3,Uturn/BalanceUturn,Crank/BallWheelCrank,Curve/JumpBallCurve,Inter/SeesawInter,Start/StepsStart,Curve/PoleRotationCurve,Curve/TurnoverCurve,Curve/SeesawCurve,Crank/TriangleCrank,Uturn/DominoBallUturn,Uturn/ConeUturn,Goal/Goal4,Goal/Goal5,Goal/Goal6,Inter/BarFall,Inter/CubeBridgeInter,Crank/BallCrank2,Start/FunnelStart,Start/CubeTowerStart,Curve/CoinCurve";

    // Code words typed on the title, compared exactly. Entry i of both word arrays unlocks HIDDEN_GS_GSIDS[i].
    public static readonly ImmutableArray<string> HiddenGsKeywords = ["びっくりばこ", "サッカーボール"];
    public static readonly ImmutableArray<string> HiddenGsAltKeywords = ["びっくり箱", "さっかーぼーる"];
    public static readonly ImmutableArray<string> HiddenSetGsids = ["Goal/Goal11", "Goal/Goal12"];

    /// <summary>The kind's prefix; an undefined kind is a programming error.</summary>
    internal static string PrefixOf(SetKind type)
    {
        int i = (int)type;
        if ((uint)i >= (uint)SetKindPrefixes.Length)
            throw new ArgumentOutOfRangeException(nameof(type), type, "not a contraption kind");
        return SetKindPrefixes[i];
    }
}
