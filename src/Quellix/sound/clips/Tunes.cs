/*
 * Builds the looping background music as text scores: each public method picks a melody, hands it
 * to a new Tune and adds layers in one fluent chain. Chords is called first, ahead of the
 * chord-relative arpeggio, stab and bass layers, and Render closes the chain by returning the clip
 * under the caller's name at Levels.Music. The methods share no state, so one tune can be changed
 * without touching another. Within a tune, the bar count, melody and chords must cover the same
 * length.
 */
using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>The background music. Each tune loops: its last bar leads back into its first.</summary>
internal static class Tunes
{
    /// <summary>The title: a light, bouncy C major tune on toy piano and bells.</summary>
    public static AudioClip Title(string name)
    {
        // A note without a length keeps the one before it: "E5:.5 G5 C6:1 G5:.5 E5 G5:1" is
        // .5+.5+1+.5+.5+1 = 4 beats. Each bar must total 4, and '-' is a rest.
        const string melody =
            "E5:.5 G5 C6:1 G5:.5 E5 G5:1 | D5:.5 G5 B5:1 A5:.5 G5 D5:1 | C5:.5 E5 A5:1 G5:.5 E5 C5:1 | F5:1 A5:.5 G5 F5:1 E5 |" +
            "E5:.5 G5 C6:1 D6:.5 C6 G5:1 | A5:.5 C6 A5 F5 G5:1 A5 | B5:.5 A5 G5 F5 E5:1 D5 | C5:1.5 E5:.5 C5:1 -:1 |" +
            "E5:.5 G5 C6:1 G5:.5 E5 G5:1 | D5:.5 G5 B5:1 A5:.5 G5 D5:1 | C5:.5 E5 A5:1 G5:.5 E5 C5:1 | F5:1 A5:.5 G5 F5:1 E5 |" +
            "A5:1 C6:.5 A5 G5:1 F5 | G5:.5 A5 B5 G5 D6:2 | C6:.5 B5 A5 G5 F5:1 D5 | C5:2 G4:1 -:1";
        // One chord lasts a bar, so '|' here only groups them in fours: 4 x 4 = 16 bars. Both
        // Melody layers read the same string, the bell 12 semitones higher, so an edit moves both.
        return new Tune(132, bars: 16)
            .Chords("C G Am F | C F G C | C G Am F | F G G7 C")
            .Melody(Instruments.ToyPiano, melody, 0.55f)
            .Melody(Instruments.Bell, melody, 0.12f, transpose: 12)
            .Stabs(Instruments.Marimba, "- x", 0.5, 4, 0.16f)
            .Bass(Instruments.Bass, "R - 5 - 8 - 5 -", 0.5, 2, 0.5f)
            .Drum(Drums.Kick, "x... .... x... ....", 0.55f)
            .Drum(Drums.Clap, ".... x... .... x...", 0.22f)
            .Drum(Drums.Hat, "..x. ..x. ..x. ..xo", 0.2f)
            .Render(name, Levels.Music);
    }

    /// <summary>The book: a calm tune of music box over electric piano and a soft pad.</summary>
    public static AudioClip Books(string name)
    {
        // Eight bars of four beats; the closing "C5:3 -:1" leaves a beat of silence before the
        // loop restarts on A5.
        const string melody =
            "A5:1.5 G5:.5 E5:1 C5:1 | B4:1.5 D5:.5 G5:2 | F5:1.5 E5:.5 D5:1 A4:1 | E5:3 -:1 |" +
            "A5:1 C6:1 B5:1 A5:1 | G5:1.5 E5:.5 D5:1 B4:1 | D5:1 F5:1 G5:1 B4:1 | C5:3 -:1";
        // Nine chords fit eight bars because Dm7:2 and G7:2 split bar seven, two beats each; the
        // melody follows with D5 F5, then G5 B4. Arpeggio indices 0 to 3 match the four notes of
        // these seventh chords.
        return new Tune(84, bars: 8)
            .Chords("Fmaj7 Em7 Dm7 Cmaj7 | Fmaj7 Em7 Dm7:2 G7:2 Cmaj7")
            .Melody(Instruments.Bell, melody, 0.45f)
            .Arpeggio(Instruments.EPiano, "0 1 2 3 2 1 2 1", 0.5, 3, 0.22f)
            .Stabs(Instruments.Pad, "x _ _ _ _ _ _ _", 0.5, 4, 0.08f)
            .Bass(Instruments.Bass, "R _ _ _ 5 _ _ _", 0.5, 2, 0.32f)
            .Drum(Drums.Shaker, "..o. ..o. ..o. ..o.", 0.15f)
            .Render(name, Levels.Music);
    }

    /// <summary>Play music 1: a quick G major tune on plucked strings.</summary>
    public static AudioClip Play1(string name)
    {
        // The last bar climbs D5 F#5 A5 over D7, pulling back to the opening G5. Sharps are
        // written on each note, since no key is given to Tune.
        const string melody =
            "G5:.5 B5 D6 B5 G5:1 D5 | E5:.5 G5 B5 G5 E5:1 B4 | C5:.5 E5 G5 C6 B5:1 G5 | A5:.5 F#5 D5 F#5 A5:2 |" +
            "G5:.5 B5 D6 B5 G5:1 A5 | B5:.5 A5 G5 E5 G5:2 | E5:.5 G5 C6:1 B5:.5 A5 G5:1 | F#5:1 A5 D5:2 |" +
            "E6:1 D6:.5 C6 G5:2 | F#6:1 E6:.5 D6 A5:2 | D6:.5 B5 A5 F#5 B5:2 | G5:.5 A5 B5 G5 E5:2 |" +
            "C6:1 B5:.5 A5 G5:1 E5 | A5:1 G5:.5 E5 C5:1 E5 | F#5:.5 G5 A5 B5 C6:1 A5 | D6:1 -:1 D5:.5 F#5 A5:1";
        // Index 3 goes past the three notes of a plain triad such as G, so this layer relies on
        // Arpeggio accepting it. Eight steps of 0.5 fill one bar.
        return new Tune(140, bars: 16)
            .Chords("G Em C D | G Em C D | C D Bm Em | C Am D D7")
            .Melody(Instruments.Pluck, melody, 0.6f)
            .Melody(Instruments.PulseLead, melody, 0.1f)
            .Arpeggio(Instruments.Marimba, "0 1 2 3 2 1 2 1", 0.5, 4, 0.14f)
            .Bass(Instruments.Bass, "R - 8 - 5 - 8 -", 0.5, 2, 0.5f)
            .Drum(Drums.Kick, "x... ..x. x... ....", 0.6f)
            .Drum(Drums.Snare, ".... x... .... x..o", 0.3f)
            .Drum(Drums.Hat, "x.x. x.x. x.x. x.xx", 0.16f)
            .Render(name, Levels.Music);
    }

    /// <summary>Play music 2: a bouncy F major tune on marimba with claps and a shaker.</summary>
    public static AudioClip Play2(string name)
    {
        // In bars such as the first, the "-:.5" rest lands on the third beat and pushes the next
        // note to the off-beat. Dropping it would shorten the bar to 3.5 beats.
        const string melody =
            "C5:1 F5:.5 A5 -:.5 A5 G5:1 | F5:1 D5:.5 F5 -:.5 A5 D6:1 | D6:.5 C6 Bb5 A5 Bb5:1 F5 | G5:.5 A5 G5 E5 C5:2 |" +
            "C5:1 F5:.5 A5 -:.5 C6 A5:1 | D6:1 C6:.5 A5 -:.5 F5 D5:1 | Bb5:.5 A5 G5 D5 G5:1 Bb5 | C6:2 -:1 C5:1 |" +
            "D5:.5 F5 Bb5:1 A5:.5 Bb5 D6:1 | C6:.5 Bb5 A5 G5 E5:1 C5 | E5:.5 A5 C6:1 A5:.5 E5 A5:1 | F5:.5 A5 D6:1 C6:.5 A5 F5:1 |" +
            "G5:1 Bb5:.5 D6 -:.5 D6 C6:1 | Bb5:.5 A5 G5 E5 G5:2 | A5:.5 G5 F5 C5 F5:1 A5 | G5:1 E5 C5 -:1";
        // The stab pattern is 4 x 0.5 = 2 beats long, so it plays twice a bar, always between the
        // beats. The final C7 resolves to the opening F.
        return new Tune(126, bars: 16)
            .Chords("F Dm Bb C | F Dm Gm C | Bb C Am Dm | Gm C F C7")
            .Melody(Instruments.Marimba, melody, 0.65f)
            .Melody(Instruments.Bell, melody, 0.08f, transpose: 12)
            .Stabs(Instruments.ToyPiano, "- x - x", 0.5, 4, 0.12f)
            .Bass(Instruments.Bass, "R - - 5 R - 3 5", 0.5, 2, 0.5f)
            .Drum(Drums.Kick, "x..x ..x. x... ..x.", 0.55f)
            .Drum(Drums.Clap, ".... x... .... x...", 0.25f)
            .Drum(Drums.Shaker, "oxox oxox oxox oxox", 0.14f)
            .Render(name, Levels.Music);
    }

    /// <summary>Play music 3: a toy march in D on brass and glockenspiel, with oom-pah tuba and snare.</summary>
    public static AudioClip Play3(string name)
    {
        // The .75 and .25 pairs give the march its dotted step and must stay paired to fill a
        // beat. The first two strings hold two bars each, the others four: 12 in all.
        const string melody =
            "D5:.75 F#5:.25 A5:1 A5:.75 F#5:.25 D5:1 | E5:.75 A5:.25 C#6:1 B5:.75 A5:.25 E5:1 |" +
            "F#5:.75 B5:.25 D6:1 C#6:.75 B5:.25 F#5:1 | G5:1 B5 A5 G5 |" +
            "F#5:.75 A5:.25 D6:1 A5:.75 F#5:.25 A5:1 | B5:.75 A5:.25 G5:1 D5 G5 | A5:.5 B5 C#6 A5 E5:1 C#5 | D5:2 -:1 A4:1 |" +
            "B4:.75 D5:.25 G5:1 G5:.75 B5:.25 D6:1 | C#6:.75 B5:.25 A5:1 E5 A5 | F#5:.5 A5 D6 F#6 E6:1 D6 | C#6:.5 B5 A5 G5 E5:1 C#5";
        // Bass notes fall on beats one and three, stabs on two and four. The crash window of one
        // beat is shorter than its step of 4, so it sounds once, at the start of the loop.
        return new Tune(116, bars: 12)
            .Chords("D A Bm G | D G A D | G A D A7")
            .Melody(Instruments.Brass, melody, 0.5f)
            .Melody(Instruments.Bell, melody, 0.14f, transpose: 12)
            .Stabs(Instruments.ToyPiano, "- - x - - - x -", 0.5, 4, 0.14f)
            .Bass(Instruments.Tuba, "R - - - L - - -", 0.5, 2, 0.6f)
            .Drum(Drums.Kick, "x... .... x... ....", 0.45f)
            .Drum(Drums.Snare, ".... x..o .... x.ox", 0.3f)
            .Drum(Drums.Crash, "x", 0.2f, step: 4, fromBeat: 0, toBeat: 1)
            .Render(name, Levels.Music);
    }
}
