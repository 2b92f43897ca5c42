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
        new(12, "ending_03_lost_in_the_hedges", false), // chapter 2: gave up in the maze
        new(13, "ending_04_marked_for_ever", false), // chapter 2: sat on Dazaza's bench
        new(14, "unclaimed_014", false),
        new(15, "ending_05_the_reflection", false), // chapter 3 bad ending: Tavione steps into the Mirror
        new(16, "ending_06_dressed_for_everyone", false), // chapter 3 bad ending: the Mirror dresses her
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
        new(27, "ending_07_round_and_round", false), // chapter 4: rode the carousel with Love (question 2)
        new(28, "ending_08_loved_too_much", false), // chapter 4: gave up the Love battle
        new(29, "ending_09_one_more_ride", false), // chapter 4: one more ride at dawn (question 3)
        new(30, "ch1_kept_invitation", false), // chapter 1, question 1: kept the invitation in her pocket
        new(31, "ch1_accepted_cup", false), // chapter 1, question 2: sipped the Hostess's tea
        new(32, "ch1_done", false), // chapter 1 played to its epilogue
        new(33, "tea_boss_easy", false), // the Hostess beaten on easy or harder; chapter select medal
        new(34, "tea_boss_normal", false), // the Hostess beaten on normal or hard
        new(35, "tea_boss_hard", false), // the Hostess beaten on hard
        new(36, "unclaimed_036", false),
        new(37, "achievement_01_earned", false),
        new(38, "unclaimed_038", false),
        new(39, "unclaimed_039", false),
        new(40, "achievement_03_earned", false), // out of the hedge maze (chapter 2)
        new(41, "unclaimed_041", false),
        new(42, "unclaimed_042", false),
        new(43, "achievement_04_earned", false), // the dress-up game played to its end
        new(44, "unclaimed_044", false),
        new(45, "filter_scanline", false), // scanline screen filter
        new(46, "ending_10", false), // chapter 5 bad ending: the girl in the glass
        new(47, "ending_11", false), // chapter 5: gave up the Alice battle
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
        new(85, "ending_16", false), // chapter 8: posted the unsent letter to herself ("Return to Sender")
        new(86, "ending_17", false),
        new(87, "unclaimed_087", false),
        new(88, "unclaimed_088", false),
        new(89, "unclaimed_089", false),
        new(90, "unclaimed_090", false),
        new(91, "unclaimed_091", false),
        new(92, "unclaimed_092", false),
        new(93, "unclaimed_093", false),
        new(94, "ending_18_sold_for_a_song", false), // chapter 10 bad ending: her voice traded for the big lantern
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
        new(117, "ending_22", false), // chapter 14: gave up the Hostess's rematch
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
        new(140, "ending_27", false), // chapter 14: drank the midnight cup (question 1)
        new(141, "ending_28", false), // chapter 14: took the empty chair (question 2)
        new(142, "ending_29", false), // chapter 15: the speech folded into a lantern (question 1)
        new(143, "ending_30", false), // chapter 15: kept the eve awake (question 2)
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
        new(161, "unclaimed_161", false),
        new(162, "unclaimed_162", false),
        new(163, "unclaimed_163", false),
        new(164, "unclaimed_164", false),
        new(165, "unclaimed_165", false),
        new(166, "unclaimed_166", false),
        new(167, "unclaimed_167", false),
        new(168, "unclaimed_168", false),
        new(169, "unclaimed_169", false),
        new(170, "unclaimed_170", false),
        new(171, "unclaimed_171", false),
        new(172, "unclaimed_172", false),
        new(173, "unclaimed_173", false),
        new(174, "unclaimed_174", false),
        new(175, "unclaimed_175", false),
        new(176, "unclaimed_176", false),
        new(177, "unclaimed_177", false),
        new(178, "unclaimed_178", false),
        new(179, "unclaimed_179", false),
        new(180, "chapter2_done", false),
        new(181, "chapter2_told_dazaza_the_truth", false),
        new(182, "chapter2_hummed_to_the_ghost", false),
        new(183, "chapter2_reached_the_maze", false),
        new(184, "unclaimed_184", false),
        new(185, "chapter2_lost_the_maze_once", false),
        new(186, "chapter2_sat_on_the_bench", false),
        new(187, "unclaimed_187", false),
        new(188, "unclaimed_188", false),
        new(189, "unclaimed_189", false),
        new(190, "unclaimed_190", false),
        new(191, "unclaimed_191", false),
        new(192, "unclaimed_192", false),
        new(193, "unclaimed_193", false),
        new(194, "unclaimed_194", false),
        new(195, "ch3_done", false), // chapter 3 played to its end (the heart gate)
        new(196, "ch3_kept_ribbon", false), // chapter 3, question 1: Grandma's ribbon tied round her wrist
        new(197, "unclaimed_197", false),
        new(198, "unclaimed_198", false),
        new(199, "unclaimed_199", false),
        new(200, "unclaimed_200", false),
        new(201, "unclaimed_201", false),
        new(202, "unclaimed_202", false),
        new(203, "unclaimed_203", false),
        new(204, "unclaimed_204", false),
        new(205, "unclaimed_205", false),
        new(206, "unclaimed_206", false),
        new(207, "unclaimed_207", false),
        new(208, "unclaimed_208", false),
        new(209, "unclaimed_209", false),
        new(210, "love_boss_easy", false), // Love beaten on easy or harder; chapter select medal
        new(211, "love_boss_normal", false), // Love beaten on normal or hard
        new(212, "love_boss_hard", false), // Love beaten on hard
        new(213, "ch4_paid_ticket", false), // chapter 4, question 1: paid with a paper heart (clear: under the fence)
        new(214, "ch4_roulette_right", false), // chapter 4: the roulette answered with the right arrow
        new(215, "ch4_done", false), // chapter 4 played to its end through the gate
        new(216, "unclaimed_216", false),
        new(217, "unclaimed_217", false),
        new(218, "unclaimed_218", false),
        new(219, "unclaimed_219", false),
        new(220, "unclaimed_220", false),
        new(221, "unclaimed_221", false),
        new(222, "unclaimed_222", false),
        new(223, "unclaimed_223", false),
        new(224, "unclaimed_224", false),
        new(225, "ch5_alice_beaten_easy", false), // chapter 5: Alice beaten on easy
        new(226, "ch5_alice_beaten_normal", false), // chapter 5: Alice beaten on normal
        new(227, "ch5_alice_beaten_hard", false), // chapter 5: Alice beaten on hard
        new(228, "ch5_done", false), // chapter 5 played to its end
        new(229, "ch5_asked_alice", false), // chapter 5 question 1: asked Alice where she was going
        new(230, "ch5_street_walked", false), // chapter 5: through the big mirror to Alice
        new(231, "ch5_gave_her_name", false), // chapter 5 question 3: gave Alice her own name
        new(232, "unclaimed_232", false),
        new(233, "unclaimed_233", false),
        new(234, "unclaimed_234", false),
        new(235, "unclaimed_235", false),
        new(236, "unclaimed_236", false),
        new(237, "unclaimed_237", false),
        new(238, "unclaimed_238", false),
        new(239, "unclaimed_239", false),
        new(240, "ch6_done", false),
        new(241, "ch7_done", false),
        new(242, "critics_beaten_easy", false),
        new(243, "critics_beaten_normal", false),
        new(244, "critics_beaten_hard", false),
        new(245, "nun_beaten_easy", false),
        new(246, "nun_beaten_normal", false),
        new(247, "nun_beaten_hard", false),
        new(248, "ch6_rose_hung", false),
        new(249, "ch6_signed_picture", false),
        new(250, "ch7_rang_the_bell", false),
        new(251, "ch7_read_the_letter", false),
        new(252, "unclaimed_252", false),
        new(253, "unclaimed_253", false),
        new(254, "unclaimed_254", false),
        new(255, "unclaimed_255", false),
        new(256, "unclaimed_256", false),
        new(257, "unclaimed_257", false),
        new(258, "unclaimed_258", false),
        new(259, "unclaimed_259", false),
        new(260, "unclaimed_260", false),
        new(261, "unclaimed_261", false),
        new(262, "unclaimed_262", false),
        new(263, "unclaimed_263", false),
        new(264, "unclaimed_264", false),
        new(265, "unclaimed_265", false),
        new(266, "unclaimed_266", false),
        new(267, "unclaimed_267", false),
        new(268, "unclaimed_268", false),
        new(269, "unclaimed_269", false),
        new(270, "unclaimed_270", false),
        new(271, "unclaimed_271", false),
        new(272, "unclaimed_272", false),
        new(273, "unclaimed_273", false),
        new(274, "unclaimed_274", false),
        new(275, "flashes_off", false), // accessibility: flashes and strobing off
        new(276, "screen_effects_all_off", false), // accessibility: retro filters and screen effects off by one switch
        new(277, "head_bob_off", false), // accessibility: no head bob in 3-D scenes
        new(278, "assist_auto_fire", false), // assist: the battle player fires by itself
        new(279, "assist_show_hit_area", false), // assist: the player's hit area always shown
        new(280, "high_contrast_bullets", false), // accessibility: dark halo and bright core on bullets
        new(281, "toggle_aim", false), // input: aiming at the pointer toggles on a click
        new(282, "assist_auto_breathe", false), // assist: a full breath bar is used by itself
        new(283, "free_mouse_look", false), // input: mouse looks around in 3-D without a button
        new(284, "self_voicing", false), // accessibility: lines and focused items read aloud
        new(285, "legible_font", false), // accessibility: high-legibility dialogue font
        new(286, "unclaimed_286", false),
        new(287, "unclaimed_287", false),
        new(288, "unclaimed_288", false),
        new(289, "unclaimed_289", false),
        new(290, "last_night_reached", false),
        new(291, "ch8_done", false),
        new(292, "ch8_answered_grandmother", false), // the answer to grandmother's letter written and posted (read by later chapters)
        new(293, "ch8_followed_ghost", false),
        new(294, "ch8_caught_own_letter", false),
        new(295, "unclaimed_295", false),
        new(296, "chapter9_done", false),
        new(297, "chapter9_letters_given_back", false),
        new(298, "chapter9_took_dazaza_lantern", false),
        new(299, "chapter9_hummed_along", false),
        new(300, "chapter9_reached_night_maze", false),
        new(301, "ch10_done", false), // chapter 10 played to its end on the market roof
        new(302, "ch10_lit_for_grandmother", false), // chapter 10, carried on: the lantern let go to grandmother (clear: kept for tomorrow)
        new(303, "ch10_told_the_little_lantern", false), // chapter 10: something never said told to the little lantern at the gate
        new(304, "unclaimed_304", false),
        new(305, "unclaimed_305", false),
        new(306, "chapter11_done", false), // chapter 11 played to its end
        new(307, "rematch_love_easy", false), // chapter 11: Love beaten again on easy or harder
        new(308, "rematch_love_normal", false), // chapter 11: the fair rematch won on normal or hard
        new(309, "rematch_love_hard", false), // chapter 11: the fair rematch won on hard
        new(310, "chapter12_done", false),
        new(311, "chapter12_fitting_finished", false),
        new(312, "chapter13_done", false),
        new(313, "chapter13_read_aloud", false), // chapter 13: the speech read aloud to the empty seats (read by later chapters)
        new(314, "chapter13_rehearsal_won", false), // chapter 13: the rehearsal reached the footlights
        new(315, "unclaimed_315", false),
        new(316, "unclaimed_316", false),
        new(317, "unclaimed_317", false),
        new(318, "unclaimed_318", false),
        new(319, "unclaimed_319", false),
        new(320, "rematch_hostess_easy", false), // chapter 14: the Hostess beaten again on easy or harder
        new(321, "rematch_hostess_normal", false), // chapter 14: the rematch won on normal or hard
        new(322, "rematch_hostess_hard", false), // chapter 14: the rematch won on hard
        new(323, "chapter14_done", false), // chapter 14 played to its end
        new(324, "unclaimed_324", false),
        new(325, "chapter15_done", false), // chapter 15 played to its end
        new(326, "chapter15_kept_speech", false), // chapter 15, question 1: the speech kept rather than sent up in a lantern
        new(327, "unclaimed_327", false),
        new(328, "unclaimed_328", false),
        new(329, "unclaimed_329", false),
        new(330, "unclaimed_330", false),
        new(331, "chapter11_flower_given", false), // chapter 11, question 3: the pressed flower given back to Love
        new(332, "chapter11_woke_ticket_hand", false), // chapter 11, question 1: the ticket hand woken rather than the gate climbed
        new(333, "chapter11_danced", false), // chapter 11, question 2: a dance on the stopped carousel before the rematch
        new(334, "unclaimed_334", false),
        new(335, "unclaimed_335", false),
        new(336, "unclaimed_336", false),
        new(337, "unclaimed_337", false),
        new(338, "unclaimed_338", false),
        new(339, "unclaimed_339", false),
        new(340, "unclaimed_340", false),
        new(341, "unclaimed_341", false),
        new(342, "unclaimed_342", false),
        new(343, "unclaimed_343", false),
        new(344, "unclaimed_344", false),
        new(345, "unclaimed_345", false),
        new(346, "unclaimed_346", false),
        new(347, "unclaimed_347", false),
        new(348, "unclaimed_348", false),
        new(349, "unclaimed_349", false),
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
        new(14, "unclaimed_014", 0),
        new(15, "unclaimed_015", 0),
        new(16, "unclaimed_016", 0),
        new(17, "unclaimed_017", 0),
        new(18, "unclaimed_018", 0),
        new(19, "unclaimed_019", 0),
        new(20, "chapter2_maze_losses", 0),
        new(21, "unclaimed_021", 0),
        new(22, "unclaimed_022", 0),
        new(23, "unclaimed_023", 0),
        new(24, "unclaimed_024", 0),
        new(25, "unclaimed_025", 0),
        new(26, "unclaimed_026", 0),
        new(27, "unclaimed_027", 0),
        new(28, "unclaimed_028", 0),
        new(29, "unclaimed_029", 0),
        new(30, "unclaimed_030", 0),
        new(31, "unclaimed_031", 0),
        new(32, "dialogue_text_size", 0), // accessibility: 0 normal to 3 largest
        new(33, "screen_shake", 0), // accessibility: 0 full, 1 reduced, 2 off
        new(34, "assist_game_speed", 0), // assist: battle and maze speed in percent, 50 to 100 (0 reads as 100)
        new(35, "assist_fear_gain", 0), // assist: 0 100 %, 1 50 %, 2 25 %, 3 none
        new(36, "dialogue_line_spacing", 0), // accessibility: 0 normal, 1 wide, 2 wider
        new(37, "field_of_view", 0), // accessibility: degrees in 3-D scenes, 60 to 110 (0 reads as 75)
        new(38, "unclaimed_038", 0),
        new(39, "unclaimed_039", 0),
        new(40, "unclaimed_040", 0),
        new(41, "unclaimed_041", 0),
        new(42, "unclaimed_042", 0),
        new(43, "unclaimed_043", 0),
        new(44, "ch8_letters_missed", 0),
        new(45, "chapter9_night_maze_losses", 0),
        new(46, "unclaimed_046", 0),
        new(47, "unclaimed_047", 0),
    ];

    public static readonly ProgressEntry<float>[] Floats =
    [
        new(0, "chapter_scroll", 0f), // scroll position of the chapter selector, 0 to 1
        new(1, "music_volume", 1f), // on top of the authored track volumes, 0 to 1
        new(2, "effects_volume", 1f), // on top of the authored effect volumes, 0 to 1
        new(3, "dialogue_box_opacity", 0.92f), // accessibility: 0.4 to 1
        new(4, "unclaimed_float_004", 0f),
        new(5, "unclaimed_float_005", 0f),
        new(6, "unclaimed_float_006", 0f),
        new(7, "unclaimed_float_007", 0f),
        new(8, "unclaimed_float_008", 0f),
        new(9, "unclaimed_float_009", 0f),
        new(10, "unclaimed_float_010", 0f),
        new(11, "unclaimed_float_011", 0f),
        new(12, "unclaimed_float_012", 0f),
        new(13, "unclaimed_float_013", 0f),
        new(14, "unclaimed_float_014", 0f),
        new(15, "unclaimed_float_015", 0f),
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
        new(9, "unclaimed_text_009", ""),
        new(10, "unclaimed_text_010", ""),
        new(11, "unclaimed_text_011", ""),
        new(12, "unclaimed_text_012", ""),
        new(13, "unclaimed_text_013", ""),
        new(14, "unclaimed_text_014", ""),
        new(15, "unclaimed_text_015", ""),
        new(16, "unclaimed_text_016", ""),
        new(17, "unclaimed_text_017", ""),
        new(18, "unclaimed_text_018", ""),
        new(19, "unclaimed_text_019", ""),
        new(20, "unclaimed_text_020", ""),
        new(21, "unclaimed_text_021", ""),
        new(22, "unclaimed_text_022", ""),
        new(23, "unclaimed_text_023", ""),
    ];

    /// <summary>The bool list of a new game, as the manager holds it.</summary>
    public static List<Eventos> CreateFlags() => [.. Flags.Select(static e => new Eventos(e.Label, e.Default))];

    public static List<Eventos_Int> CreateInts() => [.. Ints.Select(static e => new Eventos_Int(e.Label, e.Default))];

    public static List<Eventos_Float> CreateFloats() => [.. Floats.Select(static e => new Eventos_Float(e.Label, e.Default))];

    public static List<Eventos_String> CreateTexts() => [.. Texts.Select(static e => new Eventos_String(e.Label, e.Default))];
}
