/*
 * Lets a hinged column of three kinematic plates topple when struck, leaving the fall itself to
 * the physics.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "FoldingPlate", struck each time: play se; tag PlatePoint; release Plate1, Plate2, PlatePoint; untag; camera
/// Plate1.
/// </summary>
public sealed class FoldingPlate : Contraption
{
    public GameObject? PlatePoint;
    public GameObject? Plate1;
    public GameObject? Plate2;
    public AudioClip? Sound;

    protected override bool Latched => false;

    public sealed record Settings(GameObject Plate1, GameObject Plate2, GameObject PlatePoint, AudioClip? Sound) : IBehaviourSettings<FoldingPlate>
    {
        /// <summary>
        /// Three of these share a type, so a swapped order would still compile.
        /// </summary>
        public void ApplyTo(FoldingPlate b) => (b.Plate1, b.Plate2, b.PlatePoint, b.Sound) = (Plate1, Plate2, PlatePoint, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(PlatePoint);
        // All three go together, as a plate still held would pin its hinged neighbour.
        foreach (var plate in new[] { Plate1, Plate2, PlatePoint })
        {
            Release(plate);
            // A sleeping body is not simulated, so a released plate could otherwise stay standing.
            Body(plate)?.WakeUp();
        }
        Untag(striker);
        CameraTo(Plate1);
    }
}
