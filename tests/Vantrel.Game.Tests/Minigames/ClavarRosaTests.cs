/*
 * Plays the rose tug of war frame by frame: the rose drifts toward the right mark and loses there,
 * while confirm presses push it left toward the win. Start builds the rose with its animator and
 * petals and counts wins and losses through the hooks; Mash then feeds presses at a fixed spacing.
 * The expected positions rest on two rates, a push of 5/60 unit per press and a drift of one unit
 * a second. Later tests switch off the drift to isolate the rhythm rule and the beat marks.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Minigames;
using Vantrel.Game.Tests.Battle;

namespace Vantrel.Game.Tests.Minigames;

public class ClavarRosaTests
{
    /// <summary>
    /// The controller is built once and shared by all the tests. Each test adds its own Animator,
    /// so playing state is not shared through it.
    /// </summary>
    private static readonly AnimatorController Boss = BuildBoss();

    private static AnimatorController BuildBoss()
    {
        var c = new AnimatorController("boss");
        c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        // The flinch does not loop and lasts 0.3 s, so a check for it must follow closely after a
        // press.
        c.AddState(ClavarRosa.OuchState, new AnimationClip(ClavarRosa.OuchState, 0.3f));
        c.DefaultState = "idle";
        return c;
    }

    private sealed class Game
    {
        public required ClavarRosa Rose;
        public required Animator Anim;
        public int Wins;
        public int Losses;
        public List<string> Log = [];
    }

    private static Game Start(BattleWorld w, float x = 0f, float minx = -4f, float maxx = 4f)
    {
        var anim = new SceneObject("twins").AddComponent<Animator>(a => a.controller = Boss);
        var petals = BattleWorld.Effect("petals");
        var o = new SceneObject("rose");
        o.Transform.Position = new Vector3(x, 1f, 0f);
        var rose = o.AddComponent<ClavarRosa>(r =>
        {
            r.minx = minx;
            r.maxx = maxx;
            r.petalos = petals;
            r.anim = anim;
        });
        var g = new Game { Rose = rose, Anim = anim };
        rose.onWin.AddListener(() =>
        {
            g.Wins++;
            // Notes the voices present when the win hook fires, which shows the sounds that came
            // before the win. Looking after the frame could not tell them apart from later ones.
            g.Log.Add("win after " + string.Join(",", w.Audio.Voices.Select(v => v.Clip.Name)));
        });
        rose.onLose.AddListener(() => g.Losses++);
        return g;
    }

    /// <summary>Presses confirm on one frame in <paramref name="every"/> for <paramref name="frames"/> frames.</summary>
    private static void Mash(BattleWorld w, int every, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            if (f % every == 0)
                w.Input.Tap(Key.Space);
            w.Host.Step();
        }
    }

    /// <summary>
    /// Twelve presses push 12 * 5/60 = 1 unit a second, equal to the drift. Over two seconds
    /// fifteen a second end near -0.5, and ten a second near +0.33, both clear of the 0.1 margin
    /// and the marks at 4.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]    // 12 presses a second at 60 frames: the push matches the drift
    [InlineData(4, -1)]   // 15 a second gains ground
    [InlineData(6, 1)]    // 10 a second loses it
    public void At_sixty_frames_twelve_presses_a_second_hold_the_rose_still(int every, int sign)
    {
        using var w = new BattleWorld();
        w.World.Clock.TargetFrameRate = 60;
        // The spacings below are counted in frames, so the press rates hold only if the host
        // really took up the requested frame rate.
        Assert.Equal(60, (int)MathF.Round(1f / w.Host.FrameDelta));
        var g = Start(w);

        Mash(w, every, 120);

        var x = g.Rose.Transform.Position.X;
        if (sign == 0)
            Assert.Equal(0f, x, 3);
        else
            Assert.True(Math.Sign(x) == sign && MathF.Abs(x) > 0.1f, $"x = {x}");
        Assert.Equal(0, g.Wins + g.Losses);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_same_hammering_gains_the_same_ground_at_any_frame_rate(int fps)
    {
        using var w = new BattleWorld();
        w.World.Clock.TargetFrameRate = fps;
        var g = Start(w);

        // Fifteen presses a second for two seconds.
        var frames = 2 * fps;
        for (var f = 0; f < frames; f++)
        {
            // Taps on the frames where the integer count of presses goes up, which spreads exactly
            // 30 presses over two seconds. At 60 frames that is every fourth frame; at 144 the
            // gaps vary between nine and ten.
            if (f * 15 / fps != (f + 1) * 15 / fps)
                w.Input.Tap(Key.Space);
            w.Host.Step();
        }

        // Thirty pushes make 2.5 units and the drift takes back 2, so the rose ends 0.5 to the
        // left.
        Assert.Equal(-(30 * 5f / 60f - 2f), g.Rose.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Each_press_plays_the_hit_sounds_the_petals_and_the_flinch(Key key)
    {
        using var w = new BattleWorld();
        var g = Start(w);
        w.Host.Step();

        w.Host.Press(key);

        // The list is compared whole, so one press must give these three sounds in this order and
        // no extra.
        Assert.Equal(["fx 19", "fx 20", "fx 23"], w.Audio.Voices.Select(v => v.Clip.Name));
        Assert.True(w.World.Find("petals")!.GetComponent<Engine.Particles.ParticleSystem>()!.isPlaying);
        Assert.True(g.Anim.GetCurrentAnimatorStateInfo(0).IsName(ClavarRosa.OuchState));
    }

    [Fact]
    public void A_click_and_a_key_in_the_same_frame_count_once()
    {
        using var w = new BattleWorld();
        var g = Start(w);
        w.Host.Step();
        var x0 = g.Rose.Transform.Position.X;

        w.Input.Click(0);
        w.Input.Tap(Key.Space);
        w.Host.Step();
        var once = x0 - g.Rose.Transform.Position.X;
        // One push less one frame of drift: with a frame of 1/60 s that is 4/60, about 0.067.
        // Counting both inputs would give 0.15.
        Assert.Equal(5f / 60f - w.Host.FrameDelta, once, 4);

    }

    [Theory]
    [InlineData(-4f)]
    [InlineData(4f)]
    public void Standing_exactly_on_a_mark_neither_wins_nor_loses(float mark)
    {
        using var w = new BattleWorld();
        var g = Start(w, x: mark);
        // Without drift the rose stays exactly on the mark, so this pins the comparison as strict:
        // the rose must go past the mark to end the game.
        g.Rose.force_move_enemy = 0f;

        w.Host.RunFrames(10);

        Assert.Equal(0, g.Wins + g.Losses);
        Assert.True(g.Rose.is_move);
    }

    [Fact]
    public void A_press_that_wins_plays_its_hit_before_the_win_and_the_win_squeaks_once_more()
    {
        using var w = new BattleWorld();
        // The rose starts 0.01 short of the mark. The drift of a frame moves it slightly away, and
        // a single push of about 0.083 still carries it past -4.
        var g = Start(w, x: -3.99f);
        w.Host.Step();

        w.Host.Press(Key.Space);

        Assert.Equal(1, g.Wins);
        // The press gives 19, 20 and 23, and the win adds a second 23 before it calls the hook.
        Assert.Equal("win after fx 19,fx 20,fx 23,fx 23", g.Log.Single());
        Assert.False(g.Rose.is_move);
        Assert.Contains("gane", w.World.Log);
    }

    [Fact]
    public void Waiting_loses_once_and_after_the_end_presses_do_nothing()
    {
        using var w = new BattleWorld();
        // The right mark is half a unit away, so drift alone crosses it after about half a second,
        // leaving the rest of the second to show that the loss is not told again.
        var g = Start(w, x: 3.5f);

        w.Host.RunSeconds(1f);
        Assert.Equal(1, g.Losses);
        Assert.Contains("perdi", w.World.Log);
        var x = g.Rose.Transform.Position.X;
        var voices = w.Audio.Voices.Count;

        // Presses after the end must change nothing, so position, counts and voices are all
        // compared with the values taken before.
        Mash(w, 2, 60);

        Assert.Equal(1, g.Losses);
        Assert.Equal(0, g.Wins);
        Assert.Equal(x, g.Rose.Transform.Position.X);
        Assert.Equal(voices, w.Audio.Voices.Count);
    }

    [Fact]
    public void Presses_during_a_pause_wait_for_the_game()
    {
        using var w = new BattleWorld();
        var g = Start(w);
        // The time scale is process-wide, so it is put back in a finally block; a failed assertion
        // would otherwise leave later tests paused.
        Time.TimeScale = 0f;
        try
        {
            Mash(w, 1, 10);
            Assert.Equal(0f, g.Rose.Transform.Position.X);
            Assert.Empty(w.Audio.Voices);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    [Theory]
    [InlineData(8, 0, 0)]   // 7.5 presses a second keep the rhythm: every press pushes
    [InlineData(7, 0, 0)]   // 8.6 a second, still slower than the rush limit
    [InlineData(6, 10, 9)]  // 10 a second: each press comes 0.1 s after the last, so all but the first stumble
    [InlineData(3, 20, 19)] // mashing: only the first press counts
    public void With_a_rhythm_presses_that_come_too_soon_stumble_and_knock_back(int every, int presses, int stumbles)
    {
        using var w = new BattleWorld();
        w.World.Clock.TargetFrameRate = 60;
        // The marks are moved far out because 19 stumbles of 0.3 carry the rose 5.7 units right,
        // which would lose the game at the usual mark of 4.
        var g = Start(w, minx: -20f, maxx: 20f);
        g.Rose.force_move_enemy = 0f;
        // The limit lies between two spacings: seven frames take about 0.117 s and pass, six take
        // 0.1 s and stumble. Each gap is measured from the last press even if that one stumbled;
        // otherwise at three frames apart every few presses would push.
        g.Rose.rush_seconds = 0.11f;
        g.Rose.stumble_knock = 0.3f;
        var told = new List<int>();
        g.Rose.onStumble.AddListener(told.Add);
        // A zero in the presses column stands for ten presses.
        var total = presses == 0 ? 10 : presses;

        Mash(w, every, every * total);

        Assert.Equal(stumbles, g.Rose.stumbles);
        // The hook passes the running number of stumbles, 1, 2, 3 and so on. With none, the range
        // is empty and so is the list.
        Assert.Equal(Enumerable.Range(1, stumbles), told);
        var pushes = total - stumbles;
        // For ten presses with nine stumbles: -0.083 + 2.7, so about 2.617.
        Assert.Equal(-pushes * 5f / 60f + stumbles * 0.3f, g.Rose.Transform.Position.X, 3);
    }

    [Fact]
    public void Each_beat_is_told_once_in_order_even_when_passed_back_and_forth_or_several_in_one_frame()
    {
        using var w = new BattleWorld();
        var g = Start(w, minx: -10f, maxx: 10f);
        g.Rose.force_move_enemy = 0f;
        // The marks run from nearest to farthest on the winning side, and the hook tells the
        // index, not the position.
        g.Rose.beats = [-0.5f, -1f, -1.5f, -3f];
        var told = new List<int>();
        g.Rose.onBeat.AddListener(told.Add);
        var t = g.Rose.Transform;

        t.Position = new Vector3(-0.6f, 1f, 0f);
        w.Host.Step();
        t.Position = new Vector3(0.2f, 1f, 0f);
        w.Host.Step();
        // The rose passes -0.5 a second time here. Beat 0 was already told, so the list must not
        // grow.
        t.Position = new Vector3(-0.7f, 1f, 0f);
        w.Host.Step();
        Assert.Equal([0], told);

        // A big push past two marks at once tells both, nearest first.
        t.Position = new Vector3(-1.6f, 1f, 0f);
        w.Host.Step();
        Assert.Equal([0, 1, 2], told);
        // The mark at -3 was not passed, so three of four beats are reached.
        Assert.Equal(3, g.Rose.beats_reached);
    }
}

