using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Battle;

public class BattleEndTests
{
    [Theory]
    [InlineData(1, true, true, true, 1)]
    [InlineData(0, true, true, false, 0)]
    [InlineData(-1, true, false, false, 0)]
    [InlineData(4, false, false, false, 0)]
    public void A_victory_counts_for_its_difficulty_and_every_easier_one(int difficulty, bool easy, bool normal, bool hard, int onHard)
    {
        using var w = new BattleWorld(difficulty);
        var calls = 0;
        var end = new SceneObject("end").AddComponent<OnEndBossBattle>(e =>
        {
            e.index_easy = 30;
            e.index_normal = 31;
            e.index_hard = 32;
        });
        end.OnHard.AddListener(() => calls++);

        end.MarkFinalBossCompleted();

        var f = w.Manager.eventos;
        Assert.Equal((easy, normal, hard), (f[30].done, f[31].done, f[32].done));
        Assert.Equal(onHard, calls);
        Assert.DoesNotContain("Partida Guardada", w.World.Log.Skip(w.World.Log.ToList().LastIndexOf("creando nueva data") + 2));
    }

    [Fact]
    public void An_authored_flag_past_the_record_is_reported_and_the_others_are_still_set()
    {
        using var w = new BattleWorld(1);
        var end = new SceneObject("end").AddComponent<OnEndBossBattle>(e =>
        {
            e.index_easy = 30;
            e.index_normal = 31;
            e.index_hard = 9999;
        });

        end.MarkFinalBossCompleted();

        Assert.True(w.Manager.eventos[30].done && w.Manager.eventos[31].done);
        Assert.Contains("OnEndBossBattle: there is no flag 9999", w.World.Log);
    }

    [Fact]
    public void The_battle_counter_fires_on_the_third_defeat_and_again_on_the_fourth()
    {
        using var w = new BattleWorld();
        var ends = 0;
        var m = new SceneObject("count").AddComponent<MinigameBattle>(x => x.max_enemies_defeated = 3);
        m.onEnd.AddListener(() => ends++);

        m.AddCont();
        m.AddCont();
        Assert.Equal(0, ends);
        m.AddCont();
        Assert.Equal(1, ends);
        m.AddCont();
        Assert.Equal(2, ends);
    }

    [Theory]
    [InlineData(false, false, false, "hidden")]
    [InlineData(true, false, false, "faded")]
    [InlineData(true, true, false, "white")]
    [InlineData(true, true, true, "black")]
    [InlineData(false, false, true, "black")]
    public void The_menu_icon_shows_the_hardest_difficulty_beaten(bool easy, bool normal, bool hard, string shows)
    {
        using var w = new BattleWorld(author: gm =>
        {
            gm.eventos[40].done = easy;
            gm.eventos[41].done = normal;
            gm.eventos[42].done = hard;
        });
        var canvas = new SceneObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var iconObject = new SceneObject("icon", canvas.Transform, ui: true);
        iconObject.SetActive(false);
        var picture = new SceneObject("boss", iconObject.Transform, ui: true).AddComponent<Image>();
        var medal = new SceneObject("medal", iconObject.Transform, ui: true);
        var medalImage = medal.AddComponent<Image>(i => i.color = Color.Red);
        var transparent = new Color(1, 1, 1, 0.3f);
        iconObject.AddComponent<enemy_icon>(e =>
        {
            e.enemy_img = picture;
            e.heart = medal;
            e.transparent = transparent;
            e.index_easy = 40;
            e.index_normal = 41;
            e.index_hard = 42;
        });

        iconObject.SetActive(true);

        switch (shows)
        {
            case "hidden":
                Assert.False(iconObject.ActiveSelf);
                Assert.False(picture.SceneObject.ActiveSelf);
                Assert.False(medal.ActiveSelf);
                break;
            case "faded":
                Assert.Equal(transparent, picture.color);
                Assert.False(medal.ActiveSelf);
                break;
            default:
                Assert.Equal(Color.White, picture.color);
                Assert.True(medal.ActiveSelf);
                Assert.Equal(shows == "white" ? Color.White : Color.Black, medalImage.color);
                break;
        }
    }
}
