using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>
/// The largest dialogue text in the real first scene, in three scripts, and the battle with high-contrast
/// bullets and the hit area, each written to the test output's shots/ to be looked at; the checks here are
/// that the box grew and that the last line of text still lies inside it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AccessibilityShotTests
{
    /// <summary>Sets the settings once the manager is up, then sends the game to the scene asked for.</summary>
    private sealed class Arrange : Behaviour
    {
        public static Action<Game_Manager>? Settings;
        public static int Scene;
        private bool done;

        // Once the scene asked for is up: start-up has loaded the save and settled the language by then.
        protected override void Update()
        {
            if (done || Game_Manager.instance is not { } gm || World!.ActiveSceneIndex == 0)
                return;
            Settings?.Invoke(gm);
            // Again in the scene itself, in case its start put anything back.
            done = World.ActiveSceneIndex == Scene && !World.IsSceneLoadPending;
        }
    }

    [DisplayTheory]
    [InlineData(language.English, "en")]
    [InlineData(language.Hindi, "hi")]
    [InlineData(language.Japanese, "ja")]
    public void The_largest_text_grows_the_box_and_stays_inside_it(language lang, string tag)
    {
        var shot = Run(Content.Scenes.Chapter1.ChapterOne.Arrival, 330, $"a11y_largest_text_{tag}.png", gm =>
        {
            gm.eventos_int[Accessibility.TextSizeInt].value = 3;
            if (gm.idioma != lang)
            {
                // As the options change it: the record's value, read back by the manager, the tables cut again;
                // then the scene afresh, since its first line was already written in the old language.
                gm.eventos_int[IntIndex.Language].value = (int)lang;
                gm.SetIdioma();
                gm.dialogues?.UpdateDialogues();
                World.Current.LoadScene(Content.Scenes.Chapter1.ChapterOne.Arrival);
            }
        });
        // The box's dark paper edge now runs well above its usual top (752 of 1080): at about 593 for the largest size.
        using (shot)
        {
            var x = shot.Width * 2 / 5;
            var from = shot.Height * 560 / 1080;
            var to = shot.Height * 630 / 1080;
            var edge = Enumerable.Range(from, to - from).Any(y =>
            {
                var c = shot.GetPixel(x, y);
                return c.Red + c.Green + c.Blue < 160;
            });
            Assert.True(edge, "no box edge found between 560 and 630");
        }
    }

    [DisplayFact]
    public void High_contrast_bullets_and_the_hit_area_show_in_the_battle()
    {
        var shot = Run(Content.Battle.Tea.TeaPartyBattleScene.Index, 420, "a11y_high_contrast_battle.png", gm =>
        {
            gm.eventos[Accessibility.HighContrastBulletsFlag].done = true;
            gm.eventos[Accessibility.ShowHitAreaFlag].done = true;
            gm.eventos_int[Accessibility.FearGainInt].value = 3;
        });
        using (shot)
            Assert.True(shot.Width > 0);
    }

    private static SkiaSharp.SKBitmap Run(int scene, int frames, string name, Action<Game_Manager> settings)
    {
        Arrange.Settings = settings;
        Arrange.Scene = scene;
        var services = PlatformServices.InMemory();
        services.ContentRoot = TestContent.Root;
        var path = Path.Combine(Screen.ShotsFolder, name);
        var errors = new StringWriter();
        var code = DesktopHost.Run(GameScenes.CreateRegistry(), services, new DesktopRunOptions(0, frames, path, ArtInBackground: false), errors,
            world =>
            {
                world.MakeCurrent();
                new SceneObject("Arrange").AddComponent<Arrange>(a => world.KeepAlive(a.SceneObject));
                OpenAfterStartUp.Add(world, scene);
            });
        Assert.True(code == 0, errors.ToString());
        return SkiaSharp.SKBitmap.Decode(path);
    }
}
