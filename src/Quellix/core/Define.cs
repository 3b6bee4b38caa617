namespace Quellix;

/// <summary>Constants shared by the subsystems, the save-file names and the preference keys.</summary>
public static class Define
{
    /// <summary>Debug logging and developer controls; off unless QUELLIX_TEST_MODE=1 is set at start.</summary>
    public static readonly bool test_mode = Environment.GetEnvironmentVariable("QUELLIX_TEST_MODE") == "1";
    public const int dispRatingCount = 3;
    public const int dispExplainCount = 5;
    public const string dateFormat = "yyyyMMddHHmmss";
    public const int createGimmickAnimationFrame = 2;
    public const int killGimmickAnimationFrame = 2;
    public const float countDownTime = 0.6f;
    public const float QUAD_SCALE_FACTOR = 10.0f;
    public const float FF_UNLOCK_SEC = 20.0f;
    public const string fname_prefix_data = "savedata";
    public const string fname_suffix_data = ".data";
    public const string fname_suffix_img = ".png";

    public const string prefKeySound = "prefKeySound";
    public const string prefKeySE = "prefKeySE";
    public const string prefKeyShadow = "prefKeyShadow";
    public const string prefKeyStageSizeSmall = "prefKeyStageSizeSmall";
    public const string prefKeyUsableGimmickSets = "prefKeyUsableGimmickSets";
    public const string prefKeyLagacyUser = "prefKeyLagacyUser";
    public const string prefKeyHowManyGames = "prefKeyHowManyGames";
    public const string prefKeyPleaseNever = "prefKeyPleaseNever";
    public const string prefKeyLastPleaseDate = "prefKeyLastPleaseDate";
    public const string prefKeyLastUpdateInfoDate = "prefKeyLastUpdateInfoDate";
    public const string prefKeyHowManyExplain = "prefKeyHowManyExplain";

    public const string defaultLastUpdateInfoDate = "20001010123456";
}
