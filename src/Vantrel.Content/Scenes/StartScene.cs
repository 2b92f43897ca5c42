using Vantrel.Content.Progress;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Scene 0, where every run starts: the game manager with the progress record of a new game, the text tables
/// beside it, and the start screen, which moves on to scene 72 (first run) or scene 1 after two seconds.
/// </summary>
public static class StartScene
{
    public const int Index = 0;

    public static void Build(World world)
    {
        // The manager wakes first and settles the language; the tables, added after it, are then cut for it.
        var managerObject = new SceneObject("Game_Manager");
        var globals = managerObject.AddComponent<GlobalObjects>(g => g.ending_card = Templates.EndingCardTemplate.Template);
        var manager = managerObject.AddComponent<Game_Manager>(m =>
        {
            m.eventos = ProgressRegistry.CreateFlags();
            m.eventos_int = ProgressRegistry.CreateInts();
            m.eventos_float = ProgressRegistry.CreateFloats();
            m.eventos_string = ProgressRegistry.CreateTexts();
            m.platform = PlatformNames.FromName(world.Services.Platform.Platform);
            m.glob_obs = globals;
            Battle.SkinCatalogue.Author(m);
            Battle.ShotCatalogue.Author(m);
        });
        manager.dialogues = managerObject.AddComponent<DialogueController>(d => Tables.TextTables.Author(d, world.Services.ContentRoot));

        // The game-service manager signs the player in as the game starts, and stays for the whole run.
        Services.GameServiceTemplate.Spawn();

        // The notices about kept files (a save kept aside, a failed write) show over every scene from here on.
        Saving.SaveNoticeTemplate.Spawn();

        // The audio manager is created here like the game manager, and stays for the whole run.
        Audio.AudioManagerTemplate.Spawn();
        new SceneObject("Music").AddComponent<Vantrel.Game.Presentation.AudioBC_Activator>(a => a.index_bc = Audio.MusicCatalogue.Menu);

        // The filter canvas, the camera and the fades; the canvas stays for the whole run.
        Presentation.ScenePresentation.Add();

        var screen = new SceneObject("StartScreen");
        screen.AddComponent<PlaceholderScreen>();

        var lineBox = new RectF(160, 420, 1600, 240);
        var lineStyle = TextStyle.Default with { FontSize = 56, Color = PlaceholderScreen.Ink, Align = TextAlign.MiddleCenter };
        var initText = new SceneObject("init_text").AddComponent<CaptionLabel>(l =>
        {
            l.rect = lineBox;
            l.style = lineStyle;
            l.rich = true;
        });
        var japObject = new SceneObject("jap_tex");
        var japText = japObject.AddComponent<CaptionLabel>(l =>
        {
            l.rect = lineBox;
            l.style = lineStyle;
            l.rich = false;
        });
        japObject.SetActive(false);

        new SceneObject("InitScene").AddComponent<InitScene>(s =>
        {
            s.init_text = initText;
            s.jap_tex = japText;
            s.use_test = false;
            s.index = 1;
        });
    }
}
