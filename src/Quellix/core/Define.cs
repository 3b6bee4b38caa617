namespace Quellix;

/// <summary>Constants shared by the subsystems, the save-file names, the slot chosen on the title and the preference keys.</summary>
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

    /// <summary>Save slot chosen on the title: 0 starts a new course, 1 to 3 load that slot.</summary>
    public static int saved_index = 0;
    /// <summary>A course code the title's load panel opened, for the game scene to build instead of a slot; null for none.</summary>
    public static string? saved_code;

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

    /// <summary>
    /// The app's persistent data folder, set once by the program from its command line; a test or a
    /// headless run may override it for its own async flow so parallel runs never share a folder.
    /// </summary>
    public static string persistentDataPath
    {
        get => _dataOverride.Value ?? _persistentDataPath ?? Path.Combine(Path.GetTempPath(), "quellix-data");
        set => _persistentDataPath = value;
    }
    private static string? _persistentDataPath;
    private static readonly AsyncLocal<string?> _dataOverride = new();

    /// <summary>Points this async flow (a test, one parallel run) at its own data folder.</summary>
    public static void UseDataPathForThisFlow(string? path) => _dataOverride.Value = path;

    /// <summary>The save folder, with a trailing slash; created on every read if missing.</summary>
    public static string path_save_data_dir
    {
        get
        {
            var dir = persistentDataPath.TrimEnd('/', '\\') + "/SaveData/";
            Directory.CreateDirectory(dir);
            return dir;
        }
    }
}
