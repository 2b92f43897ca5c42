/*
 * Plays the dress-up minigame in a headless host. `Rig` builds a canvas with the wanted number of
 * part selectors, turns the int arrays into presets and steps once. A test then calls
 * `StartMinigame`, waits for `done_btn` to become usable, calls `Check` and watches the flower
 * colours and `round`. The result of `RunUntil` is asserted, so a stage not reached within its
 * limit fails at that wait. The last test needs no manager and builds a selector alone.
 */
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Costumes;

namespace Vantrel.Game.Tests.Costumes;

/// <summary>The dress-up manager on its own, with as many parts and rounds as a case needs.</summary>
public class VestirManagerTests
{
    private static readonly Sprite Option = Sprite.FromArt("art/costumes/wardrobe/marker.svg", 8, 8);

    private sealed class Rig : IDisposable
    {
        public HeadlessHost Host { get; } = new(null, PlatformServices.InMemory());

        public VestirManager Game { get; }

        public Rig(int parts, params int[][] rounds)
        {
            var canvas = new SceneObject("canvas", null, ui: true);
            canvas.AddComponent<Canvas>();
            var selectors = Enumerable.Range(0, parts).Select(i =>
            {
                var flower = new SceneObject("flower " + i, canvas.Transform, ui: true).AddComponent<Image>();
                return new SceneObject("part " + i, canvas.Transform, ui: true).AddComponent<ClotheSelector>(s =>
                {
                    s.images = [Option, Option, Option];
                    s.flower = flower;
                });
            }).ToArray();
            // Starts disabled, so a later wait for `interactable` is met by the game enabling the
            // button and not by its initial state.
            var done = new SceneObject("done", canvas.Transform, ui: true).AddComponent<Button>(b => b.interactable = false);
            Game = new SceneObject("game").AddComponent<VestirManager>(m =>
            {
                m.selectores = selectors;
                m.presets = [.. rounds.Select(r => new CostumePreset { clothes = r })];
                m.done_btn = done;
            });
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The selectors stay at option 0, so [0, 1, 0, 1] matches parts 0 and 2 and gives a total of
    /// 2. The wait for marker 3 to leave white comes first; without it the closing all-white check
    /// could pass on markers that were never coloured.
    /// </summary>
    [Fact]
    public void Every_marker_is_white_again_after_a_check_however_many_parts_there_are()
    {
        using var rig = new Rig(4, [0, 1, 0, 1], [0, 0, 0, 0]);
        rig.Game.StartMinigame();
        Assert.True(rig.Host.RunUntil(() => rig.Game.done_btn!.interactable, 400));
        rig.Game.Check();
        Assert.True(rig.Host.RunUntil(() => rig.Game.selectores[3].flower!.color != Color.White, 200));
        Assert.True(rig.Host.RunUntil(() => rig.Game.round == 2, 200));
        Assert.All(rig.Game.selectores, s => Assert.Equal(Color.White, s.flower!.color));
        Assert.Equal(2, rig.Game.total_val);
    }

    /// <summary>
    /// The preset [0] covers part 0 alone. Parts 1 and 2 have no entry and turn black, so the total
    /// is 1 of 3 and the game is not perfect.
    /// </summary>
    [Fact]
    public void A_round_that_names_fewer_parts_counts_the_rest_as_wrong_and_a_second_check_is_ignored()
    {
        using var rig = new Rig(3, [0]);
        rig.Game.StartMinigame();
        Assert.True(rig.Host.RunUntil(() => rig.Game.done_btn!.interactable, 400));
        rig.Game.Check();
        rig.Game.Check();
        Assert.True(rig.Host.RunUntil(() => rig.Game.selectores[2].flower!.color != Color.White, 200));
        Assert.Equal([rig.Game.selectores[0].correct, Color.Black, Color.Black], rig.Game.selectores.Select(s => s.flower!.color));
        Assert.True(rig.Host.RunUntil(() => rig.Game.round == 2, 200));
        Assert.Equal(1, rig.Game.total_val);
        Assert.False(rig.Game.IsPerfect);
    }

    /// <summary>
    /// With two options the valid indexes are 0 and 1, so 5 becomes 0 and one `DownArrow` gives 1.
    /// </summary>
    [Fact]
    public void A_start_value_past_the_options_starts_at_the_first()
    {
        using var host = new HeadlessHost(null, PlatformServices.InMemory());
        var part = new SceneObject("part").AddComponent<ClotheSelector>(s =>
        {
            s.images = [Option, Option];
            s.current_val = 5;
        });
        Assert.Equal(0, part.current_val);
        part.DownArrow();
        Assert.Equal(1, part.current_val);
    }
}
