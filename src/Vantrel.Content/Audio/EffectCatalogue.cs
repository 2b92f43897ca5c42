/*
 * Defines the sound effects as a fixed table that ties each number to a label, a recipe and its
 * playback settings. AudioManagerTemplate.Effects walks the table in order and makes one Sound per
 * line, taking the label as its name, copying volume, pitch and loop, and asking SoundLibrary for
 * the clip by the line's index. The finished list becomes effect_sounds on the audio manager. The
 * recipe names are members of SoundEffects, brought in by the static using, so a new line needs a
 * recipe there first.
 */
using static Vantrel.Content.Audio.SoundEffects;

namespace Vantrel.Content.Audio;

/// <summary>
/// The audio manager's effect list, in order. Code plays positions 1-3, 7-14, 19-21, 23-25 and 28-35 for
/// fixed purposes (noted in the labels); the others are for scenes to play from their hooks.
/// </summary>
public static class EffectCatalogue
{
    /// <summary>
    /// The written number must equal the line's position, 0 to 39 without gaps: the clip is looked
    /// up by the number, while callers pick a sound by its place in the list. Putting a line in the
    /// middle would shift the later ones, so that a call for position 20 would no longer get the
    /// thwack; a new effect belongs at the end, as 40. Lines that stop after the volume leave pitch
    /// and loop to the defaults of SoundEntry. Footsteps spells out both because it has to loop,
    /// and pitch comes before loop in the argument order.
    /// </summary>
    public static readonly IReadOnlyList<SoundEntry> Entries =
    [
        //  #   label                                                   recipe           volume  pitch  loop
        new(0,  "menu select",                                          MenuSelect,      0.6f),
        new(1,  "selector arrow (dress-up up/down)",                    SelectorArrow,   0.7f),
        new(2,  "thud (ghost catch, maze damage, balloon and cup)",     Thud,            0.85f),
        new(3,  "balloon pop (maze)",                                   BalloonPop,      0.8f),
        new(4,  "cancel",                                               Cancel,          0.6f),
        new(5,  "page turn",                                            PageTurn,        0.6f),
        new(6,  "whoosh",                                               Whoosh6,         0.6f),
        new(7,  "text chime (dress-up steps, balloon touched)",         TextChime,       0.6f),
        new(8,  "typewriter tick (each letter)",                        TypewriterTick,  0.35f),
        new(9,  "hurt cry (battle player hurt)",                        Hurt,            0.7f),
        new(10, "damage crunch (battle and maze damage)",               Damage,          0.75f),
        new(11, "breathing (fear meter)",                               Breathing,       0.9f),
        new(12, "roulette tick (each step)",                            RouletteTick,    0.7f),
        new(13, "correct (dress-up, maze key, plush toy)",              Correct,         0.7f),
        new(14, "wrong (dress-up, balloon, cup, rehearsal stumble)",    Wrong,           0.6f),
        new(15, "sparkle (unlock)",                                     Sparkle,         0.6f),
        new(16, "fanfare (achievement)",                                Fanfare,         0.6f),
        new(17, "camera shutter (photo mode)",                          Shutter,         0.7f),
        new(18, "pause bells",                                          Pause,           0.6f),
        new(19, "hammer on a nail (rose-nailing)",                      Hammer,          0.7f),
        new(20, "thwack (enemy hit, rose-nailing)",                     Thwack,          0.7f),
        new(21, "crumble (enemy hand destroyed)",                       Crumble,         0.75f),
        new(22, "flower shot",                                          FlowerShot,      0.5f),
        new(23, "squeak (rose-nailing ouch and win)",                   Squeak,          0.6f),
        new(24, "ghost wail (maze ghost catch)",                        GhostWail,       0.8f),
        new(25, "enemy shot",                                           EnemyShot,       0.45f),
        new(26, "heartbeat",                                            Heartbeat,       0.8f),
        new(27, "bell toll",                                            BellToll,        0.7f),
        new(28, "heart volley (hat pattern)",                           HeartVolley,     0.6f),
        new(29, "bird chirps (enemy)",                                  Bird,            0.6f),
        new(30, "stomp and growth (enemy stomp, player grows)",         Stomp,           0.85f),
        new(31, "gate opens (last maze key)",                           GateOpens,       0.8f),
        new(32, "wave, low rush (nun)",                                 WaveLow,         0.7f),
        new(33, "wave, choir (nun)",                                    WaveChoir,       0.55f),
        new(34, "wand sparkle (nun wand and wave)",                     WandSparkle,     0.6f),
        new(35, "wand chaser (nun)",                                    WandChaser,      0.6f),
        new(36, "footsteps (walk loop)",                                Footsteps,       0.6f,   1f,    true),
        new(37, "question",                                             Question,        0.6f),
        new(38, "swoosh (scene change)",                                Swoosh,          0.6f),
        new(39, "ending reveal",                                        EndingReveal,    0.7f),
    ];
}
