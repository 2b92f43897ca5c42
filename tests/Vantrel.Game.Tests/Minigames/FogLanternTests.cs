/*
 * Checks that a trigger lantern thins the main camera's fog from 0.2 to 0.08 and lights only once,
 * whether the walker touches it or LightUp is called directly. Both tests pass Build to WalkWorld
 * to fill the scene, then find the lantern, move objects by setting their positions and step
 * frames before reading the result. The steps matter: a new position is only judged after frames
 * have run.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

[Collection(WalkWorld.Collection)]
public class FogLanternTests
{
    /// <summary>The walker at the origin in a fog of 0.2; a lantern 3 ahead whose picture is a child object; a crate in between.</summary>
    private static void Build(WalkWorld _)
    {
        var walker = WalkWorld.AddWalker(new Vector3(0, 0.8f, 0));
        walker.GetComponent<FirstPersonCamera>()!.camTransform!.GetComponent<Camera>()!.fogDensity = 0.2f;
        var o = new SceneObject("lantern");
        o.Transform.Position = new Vector3(0, 0.8f, 3);
        o.AddComponent<SphereCollider>(c =>
        {
            c.radius = 0.5f;
            c.isTrigger = true;
        });
        // The picture is an object of its own so that it can be hidden while the lantern stays
        // active and carries on with the fade.
        var picture = new SceneObject("lantern picture", o.Transform);
        o.AddComponent<FogLantern>(l =>
        {
            l.lit_density = 0.08f;
            l.fade_seconds = 1f;
            l.picture = picture;
        });
    }

    private static float Fog() => Camera.Main!.fogDensity;

    [Fact]
    public void Walking_into_the_lantern_thins_the_fog_over_its_fade_and_hides_it_on_the_ground()
    {
        var lit = 0;
        using var w = new WalkWorld(build: Build);
        var lantern = Objects.FindObjectOfType<FogLantern>()!;
        lantern.onLit.AddListener(() => lit++);
        w.Step(2);
        Assert.Equal(0.2f, Fog());

        w.Walker.Transform.Position = new Vector3(0, 0.8f, 3);
        w.Step(2);
        Assert.True(lantern.IsLit);
        Assert.False(lantern.picture!.ActiveSelf);
        Assert.Contains("fx " + MazeSounds.Chime, w.EffectsPlayed());
        // About half of the one-second fade has run, so the fog must have left 0.2 without
        // reaching 0.08. The range is wide enough not to pin down the exact curve.
        w.Seconds(0.5f);
        Assert.InRange(Fog(), 0.1f, 0.19f);
        w.Seconds(1f);
        Assert.Equal(0.08f, Fog(), 4);

        // Walking through again changes nothing: it was lit once.
        w.Walker.Transform.Position = new Vector3(0, 0.8f, 0);
        w.Step(2);
        w.Walker.Transform.Position = new Vector3(0, 0.8f, 3);
        w.Step(2);
        lantern.LightUp();
        Assert.Equal(1, lit);
        Assert.Equal(0.08f, Fog(), 4);
    }

    [Fact]
    public void Lit_from_the_start_with_no_fade_the_fog_is_thin_on_the_first_frame_and_nothing_else_lights_it()
    {
        using var w = new WalkWorld(build: Build);
        var lantern = Objects.FindObjectOfType<FogLantern>()!;
        // The crate sits at the lantern's centre while the walker stays 3 units off, so an overlap
        // with anything but the walker must leave it unlit.
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0, 0.8f, 3);
        crate.AddComponent<SphereCollider>(c => c.radius = 0.3f);
        w.Step(2);
        Assert.False(lantern.IsLit);

        lantern.fade_seconds = 0f;
        lantern.LightUp();
        w.Step();
        Assert.Equal(0.08f, Fog());
    }
}
