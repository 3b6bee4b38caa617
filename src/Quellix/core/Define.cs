/*
 * Supplies fixed values that other classes read directly, such as the cell size for CourseGrid,
 * file-name pieces for DataFolder and preference keys for SetCatalogue.
 */
namespace Quellix;

/// <summary>Constants shared by the subsystems, the save-file names and the preference keys.</summary>
public static class Define
{
    /// <summary>Debug logging and developer controls; off unless QUELLIX_TEST_MODE=1 is set at start.</summary>
    public static readonly bool TestMode = Environment.GetEnvironmentVariable("QUELLIX_TEST_MODE") == "1";
    public const int DispRatingCount = 3;
    public const int DispExplainCount = 5;
    public const string DateFormat = "yyyyMMddHHmmss";
    public const int CreateSetAnimationFrame = 2;
    public const int BlowAwayAnimationFrame = 2;
    public const float CountDownTime = 0.6f;
    /// <summary>
    /// CourseGrid.CellOf adds half of this before dividing, so x = 14 gives floor(19 / 10) = cell 1
    /// and x = 15 gives cell 2.
    /// </summary>
    public const float QuadScaleFactor = 10.0f;
    public const float FfUnlockSec = 20.0f;
    /// <summary>
    /// DataFolder puts the slot number between prefix and suffix: slot 3 becomes savedata3.data,
    /// with savedata3.png as its thumbnail.
    /// </summary>
    public const string FnamePrefixData = "savedata";
    public const string FnameSuffixData = ".data";
    public const string FnameSuffixImg = ".png";

    public const string PrefKeySound = "prefKeySound";
    public const string PrefKeySE = "prefKeySE";
    public const string PrefKeyShadow = "prefKeyShadow";
    public const string PrefKeyStageSizeSmall = "prefKeyStageSizeSmall";
    /// <summary>
    /// Stores comma-separated set ids; SetCatalogue treats an empty value as no list yet.
    /// </summary>
    public const string PrefKeyUsablePlacedSets = "prefKeyUsableGimmickSets";
    /// <summary>
    /// Exactly 1 selects the longer initial list. Keep the key's spelling, or values already stored
    /// are no longer found.
    /// </summary>
    public const string PrefKeyLegacyUser = "prefKeyLagacyUser";
    public const string PrefKeyHowManyGames = "prefKeyHowManyGames";
    public const string PrefKeyPleaseNever = "prefKeyPleaseNever";
    public const string PrefKeyLastPleaseDate = "prefKeyLastPleaseDate";
    public const string PrefKeyLastUpdateInfoDate = "prefKeyLastUpdateInfoDate";
    public const string PrefKeyHowManyExplain = "prefKeyHowManyExplain";

    public const string DefaultLastUpdateInfoDate = "20001010123456";
}
