using Vantrel.Game.Core;

namespace Vantrel.Content.Progress;

/// <summary>
/// The progress record's entries as authored for a new game: bool flags, int values, float values and text
/// values, one entry per line as index, label, default. An index is an entry's identity and the save file
/// keeps values by position only, so entries are only ever appended at the end of a list, never removed or
/// moved; claim an "unclaimed_" slot by renaming it. The labels are for the authors; no code reads them.
/// </summary>
public static class ProgressRegistry
{
    public static readonly ProgressEntry<bool>[] Flags =
    [
        new(0, "unclaimed_000", false),
        new(1, "unclaimed_001", false),
        new(2, "unclaimed_002", false),
        new(3, "unclaimed_003", false),
        new(4, "ending_01_one_more_cup", false), // chapter 1 bad ending: Tavione stays at the tea party
        new(5, "ending_02_tea_gave_up", false), // chapter 1: gave up the tea-party battle
        new(6, "screen_post_processing", false), // screen post-processing on (high preset, options)
        new(7, "unclaimed_007", false),
        new(8, "achievement_00_earned", false),
        new(9, "unclaimed_009", false),
        new(10, "unclaimed_010", false),
        new(11, "unclaimed_011", false),
        new(12, "ending_03", false),
        new(13, "ending_04", false),
        new(14, "unclaimed_014", false),
        new(15, "ending_05", false),
        new(16, "ending_06", false),
        new(17, "unclaimed_017", false),
        new(18, "unclaimed_018", false),
        new(19, "unclaimed_019", false),
        new(20, "unclaimed_020", false),
        new(21, "achievement_02_earned", false),
        new(22, "filter_vhs", false), // VHS screen filter
        new(23, "filter_pink", false), // pink screen filter
        new(24, "filter_purple", false), // purple screen filter
        new(25, "filter_noise", false), // noise screen filter
        new(26, "first_run_done", false), // start-up goes to scene 1 once set, to scene 72 while clear
        new(27, "ending_07", false),
        new(28, "ending_08", false),
        new(29, "ending_09", false),
        new(30, "ch1_kept_invitation", false), // chapter 1, question 1: kept the invitation in her pocket
        new(31, "ch1_accepted_cup", false), // chapter 1, question 2: sipped the Hostess's tea
        new(32, "ch1_done", false), // chapter 1 played to its epilogue
        new(33, "unclaimed_033", false),
        new(34, "unclaimed_034", false),
        new(35, "unclaimed_035", false),
        new(36, "unclaimed_036", false),
        new(37, "achievement_01_earned", false),
        new(38, "unclaimed_038", false),
        new(39, "unclaimed_039", false),
        new(40, "achievement_03_earned", false),
        new(41, "unclaimed_041", false),
        new(42, "unclaimed_042", false),
        new(43, "achievement_04_earned", false),
        new(44, "unclaimed_044", false),
        new(45, "filter_scanline", false), // scanline screen filter
        new(46, "ending_10", false),
        new(47, "ending_11", false),
        new(48, "unclaimed_048", false),
        new(49, "unclaimed_049", false),
        new(50, "unclaimed_050", false),
        new(51, "unclaimed_051", false),
        new(52, "unclaimed_052", false),
        new(53, "achievement_05_earned", false),
        new(54, "unclaimed_054", false),
        new(55, "ending_12", false),
        new(56, "ending_13", false),
        new(57, "unclaimed_057", false),
        new(58, "unclaimed_058", false),
        new(59, "unclaimed_059", false),
        new(60, "unclaimed_060", false),
        new(61, "ending_14", false),
        new(62, "ending_15", false),
        new(63, "unclaimed_063", false),
        new(64, "unclaimed_064", false),
        new(65, "unclaimed_065", false),
        new(66, "unclaimed_066", false),
        new(67, "unclaimed_067", false),
        new(68, "unclaimed_068", false),
        new(69, "unclaimed_069", false),
        new(70, "achievement_07_earned", false),
        new(71, "unclaimed_071", false),
        new(72, "unclaimed_072", false),
        new(73, "achievement_06_earned", false),
        new(74, "unclaimed_074", false),
        new(75, "unclaimed_075", false),
        new(76, "unclaimed_076", false),
        new(77, "unclaimed_077", false),
        new(78, "unclaimed_078", false),
        new(79, "unclaimed_079", false),
        new(80, "unclaimed_080", false),
        new(81, "unclaimed_081", false),
        new(82, "unclaimed_082", false),
        new(83, "unclaimed_083", false),
        new(84, "achievement_08_earned", false),
        new(85, "ending_16", false),
        new(86, "ending_17", false),
        new(87, "unclaimed_087", false),
        new(88, "unclaimed_088", false),
        new(89, "unclaimed_089", false),
        new(90, "unclaimed_090", false),
        new(91, "unclaimed_091", false),
        new(92, "unclaimed_092", false),
        new(93, "unclaimed_093", false),
        new(94, "ending_18", false),
        new(95, "unclaimed_095", false),
        new(96, "unclaimed_096", false),
        new(97, "unclaimed_097", false),
        new(98, "unclaimed_098", false),
        new(99, "unclaimed_099", false),
        new(100, "unclaimed_100", false),
        new(101, "unclaimed_101", false),
        new(102, "finale_went_back", false), // chapter 15D ended with choice 1 (scene 152); achievement 10
        new(103, "finale_stayed", false), // chapter 15D ended with choice 2 (scene 151); achievement 10
        new(104, "ending_19", false),
        new(105, "ending_20", false),
        new(106, "unclaimed_106", false),
        new(107, "unclaimed_107", false),
        new(108, "achievement_09_earned", false),
        new(109, "unclaimed_109", false),
        new(110, "unclaimed_110", false),
        new(111, "unclaimed_111", false),
        new(112, "achievement_11_earned", false),
        new(113, "unclaimed_113", false),
        new(114, "unclaimed_114", false),
        new(115, "achievement_12_earned", false),
        new(116, "ending_21", false),
        new(117, "ending_22", false),
        new(118, "extra_animations", true), // camera shakes when the battle player is hit (mid and high presets)
        new(119, "unclaimed_119", false),
        new(120, "unclaimed_120", false),
        new(121, "unclaimed_121", false),
        new(122, "unclaimed_122", false),
        new(123, "unclaimed_123", false),
        new(124, "unclaimed_124", false),
        new(125, "unclaimed_125", false),
        new(126, "unclaimed_126", false),
        new(127, "unclaimed_127", false),
        new(128, "unclaimed_128", false),
        new(129, "unclaimed_129", false),
        new(130, "unclaimed_130", false),
        new(131, "unclaimed_131", false),
        new(132, "achievement_13_earned", false),
        new(133, "unclaimed_133", false),
        new(134, "unclaimed_134", false),
        new(135, "achievement_14_earned", false),
        new(136, "ending_23_achievement_15", false),
        new(137, "ending_24_achievement_16", false),
        new(138, "ending_25_achievement_17", false),
        new(139, "ending_26_achievement_18", false),
        new(140, "ending_27", false),
        new(141, "ending_28", false),
        new(142, "ending_29", false),
        new(143, "ending_30", false),
        new(144, "skin_teal_unlocked", false), // set by the story when the tea-party battle is won; unlocks skin 1
        new(145, "skin_gold_unlocked", false), // set by the story when the hedge maze is left; unlocks skin 2
        new(146, "skin_lilac_unlocked", false), // set by the story when the Heart Fair battle is won; unlocks skin 3
        new(147, "unclaimed_147", false),
        new(148, "unclaimed_148", false),
        new(149, "unclaimed_149", false),
        new(150, "unclaimed_150", false),
        new(151, "unclaimed_151", false),
        new(152, "unclaimed_152", false),
        new(153, "extras_unlocked", false), // extras screen usable
        new(154, "full_screen", false), // desktop full screen
        new(155, "unclaimed_155", false),
        new(156, "language_settled", false), // the language was taken from the system once
        new(157, "maze_in_one_pass", false), // maze coffee route done in one pass; achievement 23
        new(158, "auto_advance", false), // options: the dialogue moves on by itself
        new(159, "skip_read_lines", false), // dialogue: lines shown before go by without holding the skip key
        new(160, "display_chosen", false), // options: a display mode was chosen; applied at every start
    ];

    public static readonly ProgressEntry<int>[] Ints =
    [
        new(0, "play_hours", 0),
        new(1, "play_minutes", 0),
        new(2, "play_seconds", 0),
        new(3, "difficulty", 0), // -1 easy, 0 normal, 1 hard
        new(4, "player_shot", 0), // index into the manager's bullets
        new(5, "equipped_skin", 0), // index into the manager's skins_list_base
        new(6, "finale_choice", 0), // 1 or 2, set by the choice at the end of chapter 15D
        new(7, "quality_preset", 1), // last preset applied: 0 low, 1 mid, 2 high
        new(8, "frame_rate", 30),
        new(9, "unclaimed_009", 0),
        new(10, "resolution", 0), // index into the display's resolutions
        new(11, "language", 0), // a language value; settled from the system at the first start
        new(12, "story_scene_to_continue", 0), // build index of the last story scene started; 0 before the story
        new(13, "text_speed", 1), // options: 0 slow, 1 normal, 2 fast, 3 instant
    ];

    public static readonly ProgressEntry<float>[] Floats =
    [
        new(0, "chapter_scroll", 0f), // scroll position of the chapter selector, 0 to 1
        new(1, "music_volume", 1f), // on top of the authored track volumes, 0 to 1
        new(2, "effects_volume", 1f), // on top of the authored effect volumes, 0 to 1
    ];

    public static readonly ProgressEntry<string?>[] Texts =
    [
        new(0, "unclaimed_text_000", ""),
        new(1, "key_next", ""), // options: keyboard key of "AButton" (a key name); empty is the default
        new(2, "key_back", ""), // keyboard key of "BButton"
        new(3, "key_pause", ""), // keyboard key of "Start"
        new(4, "key_skip", ""), // keyboard key of "Skip"
        new(5, "key_breathe", ""), // keyboard key of "RB"
        new(6, "read_lines_d1", ""), // text indices of D1 shown at least once, as ranges "0-34,100-137"
        new(7, "read_lines_d2", ""), // the same for D2
        new(8, "read_lines_d3", ""), // the same for D3
    ];

    /// <summary>The bool list of a new game, as the manager holds it.</summary>
    public static List<Eventos> CreateFlags() => [.. Flags.Select(static e => new Eventos(e.Label, e.Default))];

    public static List<Eventos_Int> CreateInts() => [.. Ints.Select(static e => new Eventos_Int(e.Label, e.Default))];

    public static List<Eventos_Float> CreateFloats() => [.. Floats.Select(static e => new Eventos_Float(e.Label, e.Default))];

    public static List<Eventos_String> CreateTexts() => [.. Texts.Select(static e => new Eventos_String(e.Label, e.Default))];
}
