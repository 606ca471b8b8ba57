/*
 * Describes sounds as data and maps clip names onto them; no samples are made here. The sound
 * device renders each entry of All once when it opens and stores it under its name, then calls
 * Resolve the first time it meets a clip name and looks the result up among those names. Resolve
 * must therefore return only names present in All. The longer layer lists come from Fire, Siren
 * and Music, which run once, while All is being initialised.
 */
using static Harekat.Desktop.Audio.Waveform;

namespace Harekat.Desktop.Audio;

/// <summary>
/// Every sound the game plays, made from a few layers of noise and tones at start-up, keyed by the
/// clip names the game gives its audio sources. A name with no recipe of its own borrows the one its
/// words suggest ("..._shot", "..._death"), else a short neutral blip.
/// </summary>
internal static class SoundRecipes
{
    public const string Fallback = "blip";

    /// <summary>
    /// An entry gives its name, its length in seconds and whether it is sustained, which makes the
    /// device repeat it even for a voice that did not ask to loop. Names must be unique, since the
    /// device keys its sounds by them. Static fields initialise in textual order, so the builder
    /// methods called here run while Hints is still null and must not read it.
    /// </summary>
    public static readonly SoundRecipe[] All =
    [
        new("pistol_shot", 0.4f, false,
        [
            new(Noise, 0, 0.4f) { Decay = 18, LowPass = 6000 },
            new(Sine, 0, 0.15f, 150, 50) { Decay = 20, Gain = 0.8f },
            new(Noise, 0, 0.4f) { Decay = 6, LowPass = 900, Gain = 0.3f },
        ]),
        new("reload", 0.9f, false,
        [
            new(Noise, 0.05f, 0.03f) { Decay = 80, LowPass = 5000 },
            new(Noise, 0.35f, 0.12f) { Decay = 15, LowPass = 2500, Gain = 0.7f },
            new(Square, 0.35f, 0.06f, 900) { Decay = 40, Gain = 0.3f },
            new(Noise, 0.7f, 0.05f) { Decay = 60, LowPass = 5000 },
            new(Sine, 0.7f, 0.1f, 1200) { Decay = 40, Gain = 0.6f },
        ]) { Level = 0.6f },
        new("casing", 0.5f, false,
        [
            new(Sine, 0, 0.15f, 3200) { Decay = 30 },
            new(Sine, 0.12f, 0.12f, 4100) { Decay = 35, Gain = 0.6f },
            new(Sine, 0.22f, 0.1f, 3600) { Decay = 40, Gain = 0.35f },
        ]) { Level = 0.4f },
        new("hurt", 0.5f, false,
        [
            new(Saw, 0, 0.4f, 320, 180) { Decay = 5, LowPass = 1500 },
            new(Noise, 0, 0.08f) { Decay = 40, LowPass = 2000, Gain = 0.5f },
        ]),
        new("enemy_death", 1.2f, false,
        [
            new(Saw, 0, 1.0f, 260, 90) { Decay = 2.5f, LowPass = 1200 },
            new(Sine, 0.8f, 0.4f, 90, 40) { Decay = 12 },
            new(Noise, 0.8f, 0.3f) { Decay = 15, LowPass = 400, Gain = 0.6f },
        ]),
        new("player_death", 1.5f, false,
        [
            new(Square, 0, 1.3f, 220, 70) { Decay = 1.8f, LowPass = 900 },
            new(Sine, 1.1f, 0.4f, 80, 35) { Decay = 10 },
            new(Noise, 1.1f, 0.3f) { Decay = 15, LowPass = 350, Gain = 0.6f },
        ]),
        new("explosion", 2.5f, false,
        [
            new(Noise, 0, 2.5f) { Decay = 2.2f, LowPass = 700 },
            new(Noise, 0, 0.6f) { Decay = 9, LowPass = 3000, Gain = 0.7f },
            new(Sine, 0, 1.2f, 70, 30) { Decay = 3, Gain = 0.9f },
        ]) { Level = 0.95f },
        new("fire", 3f, true, Fire()) { Level = 0.5f },
        new("door", 1.2f, false,
        [
            new(Saw, 0, 0.8f, 110, 140) { LowPass = 600, Tremolo = 18, Attack = 0.05f, Gain = 0.6f },
            new(Sine, 0.95f, 0.25f, 80, 45) { Decay = 14 },
            new(Noise, 0.95f, 0.25f) { Decay = 20, LowPass = 300, Gain = 0.7f },
        ]),
        new("alarm", 2f, true, Siren()) { Level = 0.55f },
        new("missile_launch", 2f, false,
        [
            new(Noise, 0, 0.3f) { Decay = 10, LowPass = 4000, Gain = 0.8f },
            new(Noise, 0, 2f) { Attack = 0.05f, Decay = 1f, LowPass = 1500 },
            new(Saw, 0, 1.5f, 200, 900) { Decay = 0.8f, LowPass = 2000, Gain = 0.35f },
        ]),
        new("helicopter", 2f, true,
        [
            new(Noise, 0, 2f) { LowPass = 350, Tremolo = 12, Attack = 0 },
            new(Sine, 0, 2f, 55) { Tremolo = 12, Attack = 0, Gain = 0.5f },
        ]) { Level = 0.6f },
        new("zombie", 1.5f, false,
        [
            new(Saw, 0, 1.4f, 95, 75) { LowPass = 500, Tremolo = 7, Attack = 0.1f, Decay = 1.5f },
            new(Noise, 0, 1.4f) { LowPass = 800, Tremolo = 7, Attack = 0.1f, Decay = 1.5f, Gain = 0.4f },
        ]),
        new("menu_click", 0.12f, false,
        [
            new(Sine, 0, 0.08f, 1500, 900) { Decay = 60 },
            new(Noise, 0, 0.02f) { Decay = 200, LowPass = 6000, Gain = 0.4f },
        ]) { Level = 0.5f },
        new("music", 8f, true, Music()) { Level = 0.45f },
        new(Fallback, 0.3f, false, [new(Sine, 0, 0.3f, 660, 440) { Decay = 10 }]) { Level = 0.4f },
    ];

    /// <summary>Words in a clip's name and the recipe they point to, tried in order for names with no recipe.</summary>
    private static readonly (string Word, string Recipe)[] Hints =
    [
        ("shot", "pistol_shot"), ("shoot", "pistol_shot"), ("gun", "pistol_shot"), ("ates", "pistol_shot"),
        ("reload", "reload"), ("mermi", "reload"), ("casing", "casing"), ("kovan", "casing"),
        ("hurt", "hurt"), ("yara", "hurt"), ("hit", "hurt"), ("death", "enemy_death"), ("die", "enemy_death"), ("olum", "enemy_death"),
        ("explo", "explosion"), ("patla", "explosion"), ("bomb", "explosion"), ("fire", "fire"), ("yangin", "fire"), ("flame", "fire"),
        ("door", "door"), ("kapi", "door"), ("alarm", "alarm"), ("siren", "alarm"), ("missile", "missile_launch"), ("fuze", "missile_launch"),
        ("heli", "helicopter"), ("zombi", "zombie"), ("click", "menu_click"), ("button", "menu_click"), ("menu", "menu_click"),
        ("music", "music"), ("muzik", "music"), ("background", "music"), ("arkaplan", "music"),
    ];

    /// <summary>The recipe that plays for <paramref name="clipName"/>: its own, one its words hint at, or the blip.</summary>
    public static string Resolve(string clipName)
    {
        // Exact, case-sensitive names go first, or the hints would override them: "player_death"
        // contains "death", which points to enemy_death.
        foreach (var recipe in All)
            if (recipe.Name == clipName) return recipe.Name;
        var plain = Plain(clipName);
        // Words match anywhere in the name and the first hit wins, so the order of Hints matters:
        // "door_button" gets door, because "door" stands before "button".
        foreach (var (word, recipe) in Hints)
            if (plain.Contains(word, StringComparison.Ordinal)) return recipe;
        return Fallback;
    }

    /// <summary>Lower case with the Turkish letters folded to plain ones, so "Yangın" hints like "yangin".</summary>
    private static string Plain(string name)
    {
        // Lower-casing comes first because the switch knows only small letters: 'Ş' becomes 'ş',
        // then 's'. The invariant form gives the same result under any system language.
        var chars = name.ToLowerInvariant().ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            chars[i] = chars[i] switch { 'ı' => 'i', 'ş' => 's', 'ğ' => 'g', 'ü' => 'u', 'ö' => 'o', 'ç' => 'c', _ => chars[i] };
        return new string(chars);
    }

    /// <summary>A low roar with crackles scattered through it.</summary>
    private static SynthLayer[] Fire()
    {
        var layers = new List<SynthLayer> { new(Noise, 0, 3f) { LowPass = 500, Attack = 0, Gain = 0.6f } };
        // The fixed seed repeats the same crackles on each start. Every pass draws a start and
        // then a gain, so reordering the draws changes the sound.
        var scatter = new Random(11);
        // NextDouble stays below 1, so a crackle starts before 2.9 s and, at 0.03 s long, ends
        // before 2.93 s, inside the 3 s recipe.
        for (int i = 0; i < 18; i++)
            layers.Add(new(Noise, (float)scatter.NextDouble() * 2.9f, 0.03f) { Decay = 150, LowPass = 4000, Gain = 0.5f + (float)scatter.NextDouble() * 0.5f });
        return layers.ToArray();
    }

    /// <summary>A two-tone siren rising and falling twice.</summary>
    private static SynthLayer[] Siren()
    {
        var layers = new List<SynthLayer>();
        // Each pass fills one second, half rising and half falling, so two fill the 2 s recipe. It
        // ends on the 600 it began with, and the pitch does not jump when the device repeats it.
        for (int i = 0; i < 2; i++)
        {
            layers.Add(new(Square, i, 0.5f, 600, 900) { LowPass = 2500, Attack = 0.01f });
            layers.Add(new(Square, i + 0.5f, 0.5f, 900, 600) { LowPass = 2500, Attack = 0.01f });
        }
        return layers.ToArray();
    }

    /// <summary>Four bars of A minor, F, C and G: a soft chord, a bass note on each beat pair and a rising arpeggio.</summary>
    private static SynthLayer[] Music()
    {
        // Both arrays are indexed by bar and need an entry for each one. A bass note is its
        // chord's first note an octave down: 220 / 2 = 110.
        float[][] chords = [[220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [261.63f, 329.63f, 392f], [196f, 246.94f, 293.66f]];
        float[] bass = [110f, 87.31f, 130.81f, 98f];
        var layers = new List<SynthLayer>();
        for (int bar = 0; bar < 4; bar++)
        {
            // Bars last 2 s, so four fill the 8 s given to "music" in All; change the bar count or
            // length together with that figure.
            float start = bar * 2f;
            foreach (var note in chords[bar]) layers.Add(new(Sine, start, 2f, note) { Attack = 0.08f, Decay = 0.4f, Gain = 0.25f });
            for (int beat = 0; beat < 2; beat++)
                layers.Add(new(Saw, start + beat, 0.9f, bass[bar]) { LowPass = 400, Decay = 2, Gain = 0.5f });
            // Eight steps of 0.25 s fill the bar. The index runs 0, 1, 2, 0, 1, 2, 0, 1 through
            // the three chord notes, doubled to sound an octave higher: the first bar opens with
            // 440, 523.26 and 659.26.
            for (int step = 0; step < 8; step++)
                layers.Add(new(Sine, start + step * 0.25f, 0.25f, chords[bar][step % 3] * 2) { Decay = 8, Gain = 0.15f });
        }
        return layers.ToArray();
    }
}
