using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// What the start behaviours share: the orbit camera found before the first frame, and the words of their
/// tables (release, freeze, tag, camera to, play). The camera step is skipped when there is no camera.
/// </summary>
public abstract class StartBehaviour : Behaviour, IStartTrigger
{
    public OrbitCamera? Camera;

    public override void Start()
    {
        Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        WaitInPlace();
    }

    /// <summary>Freezes the parts that wait in place before the first frame (when the table says so).</summary>
    protected virtual void WaitInPlace() { }

    public abstract void StartContraption();

    protected static void Release(GameObject? go) => go?.GetComponent<Rigidbody>()?.Release();
    protected static void Freeze(GameObject? go) => go?.GetComponent<Rigidbody>()?.Freeze();
    protected static void Tag(GameObject? go) { if (go != null) go.tag = Tags.Live; }
    protected void CameraTo(GameObject? go) { if (Camera != null) Camera.LastTarget = go; }
    protected void PlaySE(AudioClip? clip) => SoundManager.Find(world)?.PlaySE(clip);
}

/// <summary>Building blocks of the start sets.</summary>
public static class StartFamilyParts
{
    /// <summary>
    /// A row of <paramref name="count"/> dominoes at the hand-over pitch ending at the hand-over place x = +4.375,
    /// chained after <paramref name="mover"/>, which the first domino takes the chain from. Returns the row.
    /// </summary>
    public static List<GameObject> DominoRowAfter(World w, GameObject root, GameObject mover, int count, int colourOffset = 0)
    {
        var row = new List<GameObject>();
        for (int i = 0; i < count; i++)
            row.Add(Blocks.Domino(w, root, "Domino" + i, new Vector3(HandOver.LastDominoX - (count - 1 - i) * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[(i + colourOffset) % Palette.Dominoes.Length]));
        Blocks.Chain([mover, .. row]);
        return row;
    }

    /// <summary>Foot x of the first domino of a row of <paramref name="count"/>.</summary>
    public static float FirstRowX(int count) => HandOver.LastDominoX - (count - 1) * HandOver.DominoSpacing;
}
