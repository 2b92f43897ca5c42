/*
 * Tests the small components that act when a scene starts: guards that send the game to scene 0
 * when no manager exists, hooks and layouts chosen by platform, and a hook that runs on creation.
 * HostWithScene gives a game without a manager, while TestGame.Host gives one whose scene 0
 * creates it. Listeners and fields are set in the AddComponent callback, so they are in place
 * before the component acts. The guards are checked after frames have run, the others straight
 * after creation.
 */
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Core;

public class StartComponentsTests
{
    /// <summary>
    /// Keeps calls in order and with repeats, so comparing the whole list also catches a hook that
    /// runs twice or a second hook that runs as well.
    /// </summary>
    private sealed class Recorder
    {
        public List<string> Calls { get; } = [];

        public void Hit(string name) => Calls.Add(name);
    }

    /// <summary>
    /// Scene 0 is empty here, so nothing creates a manager, and the host starts directly in scene
    /// 7, which build fills.
    /// </summary>
    private static HeadlessHost HostWithScene(Action<World> build)
    {
        var r = new SceneRegistry();
        r.Register(0, "start", static _ => { });
        r.Register(7, "story", build);
        var host = new HeadlessHost(r, PlatformServices.InMemory());
        host.Start(7);
        return host;
    }

    public static TheoryData<string> Guards => new() { nameof(CheckInit), nameof(BeginFromZeroScene), nameof(CheckGameManager) };

    /// <summary>
    /// The default branch stands for CheckGameManager. A guard added to Guards needs its own case,
    /// or its row would test CheckGameManager again.
    /// </summary>
    private static void AddGuard(SceneObject o, string guard)
    {
        switch (guard)
        {
            case nameof(CheckInit): o.AddComponent<CheckInit>(); break;
            case nameof(BeginFromZeroScene): o.AddComponent<BeginFromZeroScene>(); break;
            default: o.AddComponent<CheckGameManager>(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Guards))]
    public void A_guard_without_a_manager_sends_the_game_to_scene_0(string guard)
    {
        using var host = HostWithScene(_ => AddGuard(new SceneObject("guard"), guard));

        host.Step();

        Assert.Equal(0, host.World.ActiveSceneIndex);
    }

    [Theory]
    [MemberData(nameof(Guards))]
    public void A_guard_with_a_manager_leaves_the_scene_alone(string guard)
    {
        var game = new TestGame();
        using var host = game.Host();
        var r = host.World.Scenes;
        // Scene 7 is added to the running host's registry, so this must come before LoadScene. The
        // manager was created in scene 0 and must still be found from scene 7.
        r.Register(7, "story", _ => AddGuard(new SceneObject("guard"), guard));

        host.World.LoadScene(7);
        // Runs three frames where the test above needs one, so a late jump to scene 0 would show
        // too.
        host.RunFrames(3);

        Assert.Equal(7, host.World.ActiveSceneIndex);
    }

    [Theory]
    [InlineData(plataforma.android, "android")]
    [InlineData(plataforma.ios, "ios")]
    [InlineData(plataforma.windows, "windows")]
    [InlineData(plataforma.macos, "mac")]
    public void OnPlatform_runs_the_hook_of_the_current_platform(plataforma platform, string expected)
    {
        var game = new TestGame { Author = m => m.platform = platform };
        using var host = game.Host();
        var rec = new Recorder();
        var o = new SceneObject("switch");
        // No frame is run before the assertion, so the hook has to fire inside AddComponent; a
        // listener added afterwards would miss it.
        o.AddComponent<OnPlatform>(p =>
        {
            p.onAndroid.AddListener(() => rec.Hit("android"));
            p.oniOS.AddListener(() => rec.Hit("ios"));
            p.onWindows.AddListener(() => rec.Hit("windows"));
            p.onMac.AddListener(() => rec.Hit("mac"));
        });

        Assert.Equal([expected], rec.Calls);
    }

    [Fact]
    public void OnPlatform_without_a_manager_does_nothing()
    {
        var rec = new Recorder();
        // Two platforms are listened to, so a fallback to either of them would be noticed. The
        // scene is built before HostWithScene returns.
        using var host = HostWithScene(_ => new SceneObject("switch").AddComponent<OnPlatform>(p =>
        {
            p.onWindows.AddListener(() => rec.Hit("windows"));
            p.onAndroid.AddListener(() => rec.Hit("android"));
        }));

        Assert.Empty(rec.Calls);
    }

    [Theory]
    [InlineData(plataforma.ios, false, true)]
    [InlineData(plataforma.android, true, false)]
    [InlineData(plataforma.windows, false, false)]
    [InlineData(plataforma.macos, false, false)]
    public void InitLoadMenu_shows_the_layout_of_the_phone(plataforma platform, bool android, bool ios)
    {
        var game = new TestGame { Author = m => m.platform = platform };
        using var host = game.Host();
        var a = new SceneObject("android");
        var i = new SceneObject("ios");
        // Both layouts start hidden, so one that is visible later was switched on by the
        // component. On windows and macos both must stay hidden.
        a.SetActive(false);
        i.SetActive(false);

        new SceneObject("menu").AddComponent<InitLoadMenu>(m =>
        {
            m.android = a;
            m.ios = i;
        });

        Assert.Equal(android, a.ActiveSelf);
        Assert.Equal(ios, i.ActiveSelf);
    }

    [Fact]
    public void StartFromInit_runs_its_hook_when_created()
    {
        var rec = new Recorder();
        using var host = HostWithScene(_ => new SceneObject("begin").AddComponent<StartFromInit>(s => s.onBegin.AddListener(() => rec.Hit("begin"))));

        Assert.Equal(["begin"], rec.Calls);
    }

    /// <summary>
    /// The names need not equal the enum's hook names, and linux, which has no row of its own in
    /// the result, maps to windows.
    /// </summary>
    [Theory]
    [InlineData("android", plataforma.android)]
    [InlineData("ios", plataforma.ios)]
    [InlineData("windows", plataforma.windows)]
    [InlineData("macos", plataforma.macos)]
    [InlineData("linux", plataforma.windows)]
    public void The_platform_name_of_the_host_picks_the_build_platform(string name, plataforma expected)
    {
        Assert.Equal(expected, PlatformNames.FromName(name));
    }
}
