using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Fx;
using static Vantrel.Content.Audio.Synth.Pitch;

namespace Vantrel.Content.Audio;

/// <summary>
/// Every sound effect of the game as a recipe for the synthesiser. The catalogue (<see cref="EffectCatalogue"/>)
/// puts them at their positions; here each is written so that what it stands for can be heard.
/// </summary>
public static class SoundEffects
{
    private static Note At(double start, double length, string note, float velocity = 0.8f, float send = 0.3f) =>
        new(start, length, Hz(Midi(note)), velocity, 0, send);

    // ---- Interface ----------------------------------------------------------------------------------

    /// <summary>A soft two-step blip up: a button is chosen.</summary>
    public static readonly SoundRecipe MenuSelect = new(0.25, m =>
    {
        Tone(m, 0, 0.08, Hz(Midi("E6")), Hz(Midi("E6")), 0, Wave.Triangle, 0.6f, 0.002, 0.04);
        Tone(m, 0.055, 0.15, Hz(Midi("B6")), Hz(Midi("B6")), 0, Wave.Triangle, 0.6f, 0.002, 0.05);
    }, Room.Small);

    /// <summary>A quick rising tock: the selector turns to the next option.</summary>
    public static readonly SoundRecipe SelectorArrow = new(0.12, m =>
    {
        Tone(m, 0, 0.07, 900, 1500, 0.03, Wave.Sine, 0.8f, 0.0008, 0.018);
        Noise(m, 0, 0.02, 4000, 4000, Filter.Band, 0.3f, 1.2, 0.0003, 0.003, seed: 17);
    }, Room.Small);

    /// <summary>A heavy, dull thud: something hits the player.</summary>
    public static readonly SoundRecipe Thud = new(0.45, m =>
    {
        Tone(m, 0, 0.4, 130, 38, 0.14, Wave.Sine, 1f, 0.001, 0.13);
        Noise(m, 0, 0.2, 900, 140, Filter.Low, 0.7f, 0.7, 0.0005, 0.05, seed: 23);
    }, null, 1.6f);

    /// <summary>A sharp pop of rubber: a balloon bursts.</summary>
    public static readonly SoundRecipe BalloonPop = new(0.4, m =>
    {
        Noise(m, 0, 0.15, 1200, 900, Filter.High, 1f, 0.8, 0.0003, 0.022, seed: 31);
        Tone(m, 0, 0.08, 220, 120, 0.05, Wave.Sine, 0.6f, 0.0005, 0.025);
        Grains(m, 0.02, 0.3, 14, 3000, 0.25f, 0.004, 37);
    }, Room.Small, 1.2f);

    /// <summary>Two falling notes: back, or cancel.</summary>
    public static readonly SoundRecipe Cancel = new(0.3, m =>
    {
        Tone(m, 0, 0.09, Hz(Midi("G5")), Hz(Midi("G5")), 0, Wave.Triangle, 0.6f, 0.002, 0.05);
        Tone(m, 0.07, 0.2, Hz(Midi("D5")), Hz(Midi("D5")), 0, Wave.Triangle, 0.6f, 0.002, 0.07);
    }, Room.Small);

    /// <summary>Paper swishing past: a page turns.</summary>
    public static readonly SoundRecipe PageTurn = new(0.4, m =>
    {
        Whoosh(m, 0, 0.32, 700, 4500, 0.9f, -0.2f, 0.2f, 41);
        Grains(m, 0.02, 0.25, 10, 5000, 0.15f, 0.003, 43);
    }, Room.Small);

    /// <summary>A broad rush of air: a door, or the screen changing.</summary>
    public static readonly SoundRecipe Whoosh6 = new(0.75, m => Whoosh(m, 0, 0.7, 250, 2600, 1f, 0, 0.3f, 47), Room.Small);

    /// <summary>A bright two-note chime: a new line of text, a new round, a balloon touched.</summary>
    public static readonly SoundRecipe TextChime = new(0.9, m =>
    {
        Instruments.Chime(m, At(0, 0.2, "A6", 0.8f));
        Instruments.Chime(m, At(0.07, 0.2, "E7", 0.7f));
    }, Room.Small);

    /// <summary>The typewriter: one dry key-click per letter, short enough to follow a fast line.</summary>
    public static readonly SoundRecipe TypewriterTick = new(0.035, m =>
    {
        Tone(m, 0, 0.03, 2500, 2200, 0.01, Wave.Sine, 0.6f, 0.0003, 0.004, send: 0);
        Tone(m, 0, 0.03, 720, 600, 0.02, Wave.Sine, 0.5f, 0.0005, 0.006, send: 0);
        Noise(m, 0, 0.012, 6000, 6000, Filter.High, 0.6f, 0.8, 0.0002, 0.0015, seed: 53, send: 0);
    });

    /// <summary>A small cry with a falling voice ("ah!"): the heroine is hurt.</summary>
    public static readonly SoundRecipe Hurt = new(0.3, m =>
    {
        Vowel(m, 0, 0.24, 560, 330, 0.2, 780, 1250, 1f, 0.006, 0.02);
        Noise(m, 0, 0.05, 3000, 1500, Filter.Band, 0.2f, 1, 0.0005, 0.012, seed: 59);
    }, Room.Small);

    /// <summary>A crunching hit: noise and a falling growl, driven hard.</summary>
    public static readonly SoundRecipe Damage = new(0.35, m =>
    {
        Noise(m, 0, 0.3, 3500, 400, Filter.Low, 1f, 1.2, 0.0005, 0.07, seed: 61);
        Tone(m, 0, 0.3, 240, 55, 0.2, Wave.Square, 0.5f, 0.001, 0.08);
    }, null, 2.5f);

    /// <summary>One slow breath: a rising inhale, a pause, a long sighing exhale.</summary>
    public static readonly SoundRecipe Breathing = new(2.2, m =>
    {
        Noise(m, 0, 0.9, 700, 1500, Filter.Band, 0.9f, 1.8, 0.6, 0, seed: 67, send: 0.2f);
        Noise(m, 0, 0.9, 3000, 3500, Filter.Band, 0.2f, 1.2, 0.6, 0, seed: 71, send: 0.2f);
        Noise(m, 1.05, 1.1, 1100, 500, Filter.Band, 0.75f, 1.6, 0.08, 0, seed: 73, send: 0.2f);
    }, Room.Small);

    /// <summary>A wooden clack with a little ratchet: the roulette moves one arrow on.</summary>
    public static readonly SoundRecipe RouletteTick = new(0.08, m =>
    {
        Tone(m, 0, 0.06, 1650, 1500, 0.02, Wave.Sine, 0.7f, 0.0004, 0.01);
        Tone(m, 0, 0.06, 820, 800, 0.02, Wave.Triangle, 0.4f, 0.0004, 0.014);
        Noise(m, 0.004, 0.02, 5000, 5000, Filter.Band, 0.3f, 2, 0.0003, 0.003, seed: 79);
    }, Room.Small);

    /// <summary>A rising major arpeggio of chimes: right!</summary>
    public static readonly SoundRecipe Correct = new(1.0, m =>
    {
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < notes.Length; i++)
            Instruments.Chime(m, At(i * 0.07, 0.25, notes[i], 0.75f));
    }, Room.Small);

    /// <summary>A low double buzz that falls: wrong.</summary>
    public static readonly SoundRecipe Wrong = new(0.55, m =>
    {
        Tone(m, 0, 0.15, 233, 233, 0, Wave.Square, 0.5f, 0.004);
        Tone(m, 0.19, 0.32, 196, 185, 0.3, Wave.Square, 0.5f, 0.004);
        Tone(m, 0, 0.15, 116, 116, 0, Wave.Saw, 0.3f, 0.004);
        Tone(m, 0.19, 0.32, 98, 92, 0.3, Wave.Saw, 0.3f, 0.004);
    }, Room.Small, 1.3f);

    /// <summary>A scatter of high chimes climbing a scale: something unlocked.</summary>
    public static readonly SoundRecipe Sparkle = new(1.3, m =>
    {
        string[] notes = ["D6", "E6", "G6", "A6", "B6", "D7", "E7"];
        for (var i = 0; i < notes.Length; i++)
            Instruments.Chime(m, At(i * 0.055, 0.15, notes[i], 0.5f + 0.05f * i, 0.5f));
    }, Room.Hall);

    /// <summary>A short fanfare on the lead: an achievement.</summary>
    public static readonly SoundRecipe Fanfare = new(1.6, m =>
    {
        Instruments.Lead(m, At(0, 0.1, "C5", 0.8f));
        Instruments.Lead(m, At(0.12, 0.1, "E5", 0.8f));
        Instruments.Lead(m, At(0.24, 0.1, "G5", 0.8f));
        Instruments.Lead(m, At(0.36, 0.7, "C6", 0.9f));
        Instruments.Strings(m, At(0.36, 0.7, "C4", 0.6f));
        Instruments.Strings(m, At(0.36, 0.7, "G4", 0.6f));
        Instruments.Chime(m, At(0.36, 0.3, "E6", 0.5f));
    }, Room.Hall);

    /// <summary>A shutter: click, a breath of noise, click.</summary>
    public static readonly SoundRecipe Shutter = new(0.25, m =>
    {
        Noise(m, 0, 0.02, 3000, 3000, Filter.Band, 1f, 2, 0.0002, 0.003, seed: 83);
        Noise(m, 0.01, 0.07, 2500, 1500, Filter.Band, 0.3f, 0.8, 0.005, 0, seed: 89);
        Noise(m, 0.09, 0.02, 2200, 2200, Filter.Band, 0.9f, 2, 0.0002, 0.004, seed: 97);
    }, Room.Small);

    /// <summary>Two soft bells falling a fourth: the game pauses.</summary>
    public static readonly SoundRecipe Pause = new(0.9, m =>
    {
        Instruments.MusicBox(m, At(0, 0.2, "A5", 0.8f));
        Instruments.MusicBox(m, At(0.12, 0.2, "E5", 0.8f));
    }, Room.Small);

    /// <summary>A hammer on a nail: a ringing metal clank.</summary>
    public static readonly SoundRecipe Hammer = new(0.5, m =>
    {
        var rate = m.Rate;
        for (var i = 0; i < (int)(0.45 * rate); i++)
        {
            var t = (double)i / rate;
            var mod = 2.5 * Math.Exp(-t / 0.02) * Math.Sin(2 * Math.PI * 1180 * 2.76 * t);
            var s = (float)Math.Sin(2 * Math.PI * 1180 * t + mod) * Env.Strike(t, 0.0005, 0.09) * 0.6f;
            m.Add(i, s * 0.7f, s * 0.7f, s * 0.2f);
        }
        Noise(m, 0, 0.03, 5000, 2000, Filter.Band, 0.6f, 1, 0.0002, 0.006, seed: 101);
        Tone(m, 0, 0.1, 180, 90, 0.05, Wave.Sine, 0.5f, 0.0005, 0.03);
    }, Room.Small);

    /// <summary>A punchy thwack: a shot lands on an enemy.</summary>
    public static readonly SoundRecipe Thwack = new(0.22, m =>
    {
        Noise(m, 0, 0.12, 2200, 900, Filter.Band, 1f, 1.2, 0.0003, 0.025, seed: 103);
        Tone(m, 0, 0.18, 230, 85, 0.08, Wave.Sine, 0.9f, 0.0005, 0.05);
    }, Room.Small, 1.8f);

    /// <summary>A crumbling fall: a hand breaks into pieces.</summary>
    public static readonly SoundRecipe Crumble = new(0.8, m =>
    {
        Grains(m, 0, 0.6, 45, 1800, 0.6f, 0.007, 107);
        Tone(m, 0, 0.6, 620, 70, 0.55, Wave.Square, 0.25f, 0.002, 0.22);
        Noise(m, 0, 0.5, 1500, 200, Filter.Low, 0.6f, 0.8, 0.001, 0.15, seed: 109);
    }, Room.Small, 1.4f);

    /// <summary>A soft falling "pew" with a petal's lightness: a flower shot.</summary>
    public static readonly SoundRecipe FlowerShot = new(0.14, m =>
    {
        Tone(m, 0, 0.12, 1500, 650, 0.08, Wave.Sine, 0.8f, 0.001, 0.045);
        Tone(m, 0, 0.12, 3000, 1300, 0.08, Wave.Triangle, 0.2f, 0.001, 0.03);
    }, Room.Small);

    /// <summary>A squeaky rubber toy: up and back down.</summary>
    public static readonly SoundRecipe Squeak = new(0.3, m =>
    {
        Vowel(m, 0, 0.11, 700, 1150, 0.09, 1400, 2600, 1f, 0.004, 0.015);
        Vowel(m, 0.1, 0.16, 1150, 780, 0.14, 1300, 2400, 0.9f, 0.004, 0.015);
    }, Room.Small);

    /// <summary>A hollow, falling wail with a wide tremble: the ghost has caught you.</summary>
    public static readonly SoundRecipe GhostWail = new(1.6, m =>
    {
        Vowel(m, 0, 1.3, 640, 300, 1.2, 380, 820, 1f, 0.12, 0.035, 0, 0.6f);
        Vowel(m, 0.04, 1.25, 480, 226, 1.2, 380, 820, 0.5f, 0.15, 0.04, 0, 0.6f);
    }, Room.Hall);

    /// <summary>A laser-like zap: an enemy fires.</summary>
    public static readonly SoundRecipe EnemyShot = new(0.18, m =>
    {
        Tone(m, 0, 0.15, 1900, 280, 0.12, Wave.Square, 0.55f, 0.0008, 0.06);
        Tone(m, 0, 0.15, 950, 140, 0.12, Wave.Saw, 0.35f, 0.0008, 0.05);
    }, Room.Small, 1.2f);

    /// <summary>Lub-dub: a heartbeat.</summary>
    public static readonly SoundRecipe Heartbeat = new(0.7, m =>
    {
        Instruments.Tom(m, new Note(0, 0.1, 62, 1f, 0, 0.05f));
        Instruments.Tom(m, new Note(0.2, 0.1, 55, 0.75f, 0, 0.05f));
    });

    /// <summary>A deep tower bell.</summary>
    public static readonly SoundRecipe BellToll = new(3.0, m =>
    {
        Instruments.Bell(m, At(0, 1, "A3", 1f, 0.5f));
        Instruments.Bell(m, At(0, 1, "A4", 0.35f, 0.5f));
    }, Room.Hall);

    /// <summary>Three sweet plinks climbing, each with a little wobble: a volley of hearts.</summary>
    public static readonly SoundRecipe HeartVolley = new(0.6, m =>
    {
        string[] notes = ["E6", "G#6", "B6"];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Hz(Midi(notes[i]));
            Tone(m, i * 0.07, 0.3, f * 0.94, f, 0.03, Wave.Sine, 0.7f, 0.002, 0.08, vibrato: 0.02, vibratoRate: 14);
            Tone(m, i * 0.07, 0.3, f * 2, f * 2, 0, Wave.Triangle, 0.15f, 0.002, 0.04);
        }
    }, Room.Small);

    /// <summary>A little bird's chirps.</summary>
    public static readonly SoundRecipe Bird = new(0.55, m =>
    {
        double[] starts = [0, 0.11, 0.2];
        foreach (var s in starts)
            Tone(m, s, 0.07, 2600, 4300, 0.05, Wave.Sine, 0.6f, 0.003, 0.03, vibrato: 0.04, vibratoRate: 40);
        Tone(m, 0.33, 0.14, 4200, 2500, 0.12, Wave.Sine, 0.55f, 0.003, 0.06, vibrato: 0.03, vibratoRate: 35);
    }, Room.Small);

    /// <summary>A huge stomp with a swelling "whomp" after it: a stomp shakes the floor, or someone grows.</summary>
    public static readonly SoundRecipe Stomp = new(1.0, m =>
    {
        Tone(m, 0, 0.8, 85, 32, 0.3, Wave.Sine, 1f, 0.001, 0.3);
        Noise(m, 0, 0.6, 500, 90, Filter.Low, 0.8f, 0.7, 0.001, 0.18, seed: 113);
        Tone(m, 0.08, 0.5, 140, 420, 0.45, Wave.Triangle, 0.35f, 0.05);
    }, Room.Small, 1.5f);

    /// <summary>Keys jingle, stone grinds, and a bright chord rings out: the last key opens the way.</summary>
    public static readonly SoundRecipe GateOpens = new(2.4, m =>
    {
        Grains(m, 0, 0.3, 18, 6000, 0.5f, 0.01, 127, 0.3f);
        Noise(m, 0.2, 1.1, 220, 140, Filter.Low, 0.7f, 1.5, 0.15, 0, seed: 131, send: 0.2f);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
            Instruments.Chime(m, At(0.45 + i * 0.08, 0.4, notes[i], 0.7f, 0.5f));
        Instruments.Strings(m, At(0.45, 1.0, "C4", 0.7f, 0.4f));
        Instruments.Strings(m, At(0.45, 1.0, "G4", 0.6f, 0.4f));
    }, Room.Hall);

    // ---- The nun's wand and waves: 34 alone is the wand; 34, 33 and 32 together make the wave. ---------

    /// <summary>A low rushing swell: the body of the wave.</summary>
    public static readonly SoundRecipe WaveLow = new(0.9, m =>
    {
        Whoosh(m, 0, 0.85, 150, 900, 1f, -0.2f, 0.3f, 137);
        Tone(m, 0, 0.85, 70, 55, 0.8, Wave.Sine, 0.6f, 0.2);
    }, Room.Hall);

    /// <summary>A dark choir chord swelling up: the voice of the wave.</summary>
    public static readonly SoundRecipe WaveChoir = new(1.1, m =>
    {
        foreach (var n in new[] { "D4", "A4", "F5" })
            Vowel(m, 0, 0.95, Hz(Midi(n)), Hz(Midi(n)), 0, 420, 900, 0.6f, 0.25, 0.012, 0, 0.5f);
    }, Room.Hall);

    /// <summary>A quick shimmer of glassy notes and glitter: the wand is raised.</summary>
    public static readonly SoundRecipe WandSparkle = new(0.6, m =>
    {
        string[] notes = ["A6", "C#7", "E7", "A7", "E7", "C#7"];
        for (var i = 0; i < notes.Length; i++)
            Tone(m, i * 0.035, 0.2, Hz(Midi(notes[i])), Hz(Midi(notes[i])), 0, Wave.Sine, 0.45f, 0.002, 0.05);
        Grains(m, 0, 0.45, 30, 8000, 0.25f, 0.003, 139);
    }, Room.Hall);

    /// <summary>An ominous rising sweep: something that will follow you.</summary>
    public static readonly SoundRecipe WandChaser = new(0.8, m =>
    {
        var rate = m.Rate;
        var svf = new Svf();
        double ph = 0;
        for (var i = 0; i < (int)(0.75 * rate); i++)
        {
            var t = (double)i / rate;
            var f = Env.Glide(t, 110, 233, 0.7);
            ph += f / rate;
            if ((i & 15) == 0)
                svf.Set(Env.Glide(t, 200, 2600, 0.7), 4, rate);
            var raw = Osc.Saw(ph, f / rate) + Osc.Saw(ph * 1.01, f / rate);
            var s = svf.Process(raw) * Env.Window(t, 0.75, 0.05, 0.15) * 0.5f;
            m.Add(i, s * 0.7f, s * 0.7f, s * 0.3f);
        }
    }, Room.Small);

    // ---- Positions only scenes use ----------------------------------------------------------------------

    /// <summary>Two soft footsteps on grass; it loops as a walk.</summary>
    public static readonly SoundRecipe Footsteps = new(0.84, m =>
    {
        foreach (var at in new[] { 0.0, 0.42 })
        {
            Noise(m, at, 0.12, 900, 300, Filter.Low, 0.9f, 0.7, 0.003, 0.035, seed: (uint)(151 + at * 100));
            Grains(m, at, 0.08, 8, 3000, 0.15f, 0.004, (uint)(157 + at * 100), 0);
        }
    });

    /// <summary>A questioning lift ("hm?"): a question is asked.</summary>
    public static readonly SoundRecipe Question = new(0.6, m =>
    {
        Instruments.MusicBox(m, At(0, 0.1, "E6", 0.6f));
        Instruments.MusicBox(m, At(0.1, 0.1, "A6", 0.7f));
    }, Room.Small);

    /// <summary>Air and a falling tone: a scene closes.</summary>
    public static readonly SoundRecipe Swoosh = new(0.9, m =>
    {
        Whoosh(m, 0, 0.8, 400, 5000, 0.8f, 0, 0.3f, 163);
        Tone(m, 0, 0.7, 900, 300, 0.6, Wave.Sine, 0.25f, 0.1);
    }, Room.Small);

    /// <summary>A shimmering chord that blooms: an ending is revealed.</summary>
    public static readonly SoundRecipe EndingReveal = new(3.0, m =>
    {
        foreach (var n in new[] { "F3", "C4", "A4", "E5" })
            Instruments.Pad(m, At(0, 1.4, n, 0.8f, 0.6f));
        string[] notes = ["C6", "F6", "A6", "C7", "E7"];
        for (var i = 0; i < notes.Length; i++)
            Instruments.Chime(m, At(0.3 + i * 0.12, 0.3, notes[i], 0.5f, 0.6f));
    }, Room.Hall);
}
