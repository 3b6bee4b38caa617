using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Loose building blocks": a leaning tower of cubes held until the start, then let go all at once. Nothing is
/// tagged here: the tower knocks over a domino that is live from the template on.
/// </summary>
public sealed class CubeTowerStart : Behaviour, IStartTrigger
{
    public GameObject[] Cubes = [];
    public OrbitCamera? Camera;

    public sealed record Settings(GameObject[] Cubes) : IBehaviourSettings<CubeTowerStart>
    {
        public void ApplyTo(CubeTowerStart b) => b.Cubes = Cubes;
    }

    public override void Start()
    {
        Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        foreach (var c in Cubes) c?.GetComponent<Rigidbody>()?.Freeze();
    }

    public void StartContraption()
    {
        foreach (var c in Cubes) c?.GetComponent<Rigidbody>()?.Release();
        if (Camera != null && Cubes.Length > 0) Camera.LastTarget = Cubes[^1];
    }
}
