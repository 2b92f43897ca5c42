using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;
using static Vantrel.Content.Scenes.Chapter10.ChapterTen;
using static Vantrel.Content.Scenes.WalkedPlace;

namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>
/// Scene 131, chapter 10: the market street walked in first person at night. Stalls under striped awnings on
/// the left, the paper tram going round and round beyond the rail on the right, the lantern river drifting
/// across the sky. Three stops on the way say a few lines each (the thank-you stall reads chapter 8's
/// posted answer); the big lanterns at the far end lead on to Wick's stall.
/// </summary>
public static class MarketWalkScene
{
    // Dialogue groups, in list order.
    public const int SorryStall = 0;
    public const int TramStop = 1;
    public const int ThanksPosted = 2;
    public const int ThanksUnposted = 3;
    public const int WickAhead = 4;

    /// <summary>The night over the market, deep blue, so the street's ends melt into it.</summary>
    public static readonly Color Night = new(0.1f, 0.09f, 0.22f);

    public const float FogDensity = 0.045f;
    public const float WalkSpeed = 4f;

    /// <summary>Where the walk starts, facing down the street (+z).</summary>
    public static readonly Vector3 Start = new(0f, 0.82f, 0f);

    /// <summary>The stops along the street (z) and Wick's place at its end.</summary>
    public const float SorryZ = 8f;

    public const float TramZ = 20f;
    public const float ThanksZ = 32f;
    public const float WickZ = 46f;

    /// <summary>The tram's loop: it comes out of the near wall and goes into the far one, then round again.</summary>
    public const float TramSpeed = 6f;

    public const float TramFrom = MarketGeometry.Near - 10f;
    public const float TramTo = MarketGeometry.Far + 10f;

    /// <summary>Where the little lantern rides, in the walker's own space: low, a little ahead and to the right.</summary>
    public static readonly Vector3 LittleLanternAt = new(0.55f, 0.2f, 1.1f);

    /// <summary>How fast the lantern river drifts across the sky, in sky pictures a second.</summary>
    public const float RiverDriftX = 0.012f;

    public const float RiverDriftY = 0.003f;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Menu, out var s))
            return;
        var ui = WalkedStory(s);
        PlaceLight("Lantern light", 40f, 60f, new Color(0.7f, 0.62f, 0.72f));

        Street();
        var tram = Tram();
        var canvas = new SceneObject("MarketCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 5);
        Notes(canvas.Transform);
        var walker = Walker(ui.depth - 1, canvas.Transform);
        // Told something at the gate, the little lantern comes along, bobbing low at her right, lighting the way.
        if (StoryBranch.IsSet(ToldTheLittleLantern))
        {
            var little = Cutout("little lantern", MarketArt.LittleLantern, Vector3.Zero, facing: false).Transform;
            little.SetParent(walker.Transform, worldPositionStays: false);
            little.LocalPosition = LittleLanternAt;
        }

        var walk = new SceneObject("MarketWalk").AddComponent<StreetWalk>(w =>
        {
            w.walker = walker;
            w.dialogue = s.Ui;
        });
        Zone("sorry stall", SorryZ).onEntry.Add(walk, SorryStall, static (w, g) => w.Meet(g));
        // At the tram stop the tram is sent round to come by just behind the walker, so its lines see it pass.
        Zone("tram stop", TramZ).onEntry.Add(walk, TramStop, static (w, g) => w.Meet(g))
            .Add(tram.Transform, TramZ - 9f, static (t, z) => t.Position = t.Position with { Z = z });
        Zone("thanks stall", ThanksZ).onEntry.Add(walk, StoryBranch.IsSet(PostedTheAnswer) ? ThanksPosted : ThanksUnposted, static (w, g) => w.Meet(g));
        Zone("big lanterns", WickZ - 2.5f).onEntry.Add(walk, WickAhead, static (w, g) => w.Meet(g));

        s.OnLine(433, h => h.Add(s.Actions, TramBell, static (a, i) => a.PlaySFX(i)));
        EventHook End() => new EventHook().Add(walk, static w => w.EndMeeting());
        s.Groups(
            ("sorry", AlwaysSet, [.. s.Script(430, 432), End()]),
            ("tram", AlwaysSet, [.. s.Script(433, 434), End()]),
            ("thanks_posted", AlwaysSet, [s.ScriptLine(435), s.ScriptLine(437), End()]),
            ("thanks_unposted", AlwaysSet, [.. s.Script(436, 437), End()]),
            ("wick", AlwaysSet, [s.ScriptLine(438), s.Leave(Stall)]));
    }

    private static void Street()
    {
        var level = new SceneObject("Market");
        Piece("cobbles", level.Transform, MarketGeometry.Ground(), new Material { Name = "cobbles", Texture = Chapter5.StreetArt.Cobbles });
        Piece("stalls", level.Transform, MarketGeometry.Stalls(), new Material { Name = "stalls", Texture = MarketArt.StallFront });
        Piece("awnings", level.Transform, MarketGeometry.Awnings(), new Material { Name = "awnings", Texture = MarketArt.Awning });
        Piece("rail", level.Transform, MarketGeometry.Rail(), new Material { Name = "rail", Texture = MarketArt.Rail });
        Piece("far side", level.Transform, MarketGeometry.FarSide(), new Material { Name = "far side", Texture = MarketArt.FarFront });
        Piece("track", level.Transform, MarketGeometry.Track(), new Material { Name = "chalk", Color = new Color(0.93f, 0.9f, 0.84f), Shader = "unlit" });

        // The lantern river: unlit and clear of the haze, drifting slowly across the whole sky.
        var river = new Material { Name = "lantern river", Texture = MarketArt.LanternRiver, Shader = "unlit" };
        river.SetFloat(Material.FogFloat, 0f);
        Piece("sky", null, MarketGeometry.Sky(), river).AddComponent<ScrollTexture>(t =>
        {
            t.scrollX = RiverDriftX;
            t.scrollY = RiverDriftY;
        });

        // Strings of lanterns across the street, the stalls' own lanterns and Wick under the last awning.
        for (var z = 4f; z < MarketGeometry.Far - 2; z += 7f)
            Cutout("lantern string", MarketArt.LanternString, new Vector3(0.4f, 4.6f, z), facing: false);
        Cutout("sorry lanterns", MarketArt.BlueLanterns, new Vector3(-2.2f, 0, SorryZ));
        Cutout("thank-you lanterns", MarketArt.GoldLanterns, new Vector3(-2.2f, 0, ThanksZ));
        Figure("Wick", MarketArt.Wick, new Vector3(-0.6f, 0, WickZ));

        // Solid sides and ends: the stalls, the rail, the walls; the ground a slab under the whole street.
        var length = MarketGeometry.Far - MarketGeometry.Near;
        var mid = (MarketGeometry.Far + MarketGeometry.Near) / 2;
        Solid("stalls", level.Transform, new Vector3(-MarketGeometry.HalfWidth - 0.5f, 3, mid), new Vector3(1, 6, length));
        Solid("rail", level.Transform, new Vector3(MarketGeometry.HalfWidth + 0.5f, 3, mid), new Vector3(1, 6, length));
        Solid("far end", level.Transform, new Vector3(0, 3, MarketGeometry.Far + 0.5f), new Vector3(2 * MarketGeometry.HalfWidth + 2, 6, 1));
        Solid("near end", level.Transform, new Vector3(0, 3, MarketGeometry.Near - 0.5f), new Vector3(2 * MarketGeometry.HalfWidth + 2, 6, 1));
        Solid("ground slab", level.Transform, new Vector3(0, -0.5f, mid), new Vector3(2 * MarketGeometry.HalfWidth + 2, 1, length));
    }

    /// <summary>The paper tram, side on to the street, going round its loop beyond the rail.</summary>
    private static SceneObject Tram()
    {
        var tram = Cutout("paper tram", MarketArt.Tram, new Vector3(MarketGeometry.TrackX, 0, TramZ - 6f), facing: false);
        tram.Transform.Rotation = Mathf.Euler(0, 90f, 0);
        tram.AddComponent<BusMovement>(b =>
        {
            b.speed = TramSpeed;
            b.min_z = TramFrom;
            b.max_z = TramTo;
        });
        return tram;
    }

    /// <summary>What to do and how, at the top of the screen, on a band that keeps them readable over the lanterns.</summary>
    private static void Notes(Transform canvas)
    {
        var band = Place("notes band", canvas, new Vector2(1140, 1000), new Vector2(1300, 110));
        band.AddComponent<Image>(i =>
        {
            i.color = new Color(0.06f, 0.05f, 0.14f, 0.55f);
            i.raycastTarget = false;
        });
        Label("walk aim", canvas, new Vector2(1140, 1018), new Vector2(1260, 48), 34, Cream, WalkAim);
        Label("walk controls", canvas, new Vector2(1140, 970), new Vector2(1260, 36), 24, Cream, WalkControlsHint);
    }

    /// <summary>A stop across the whole street at <paramref name="z"/>: stepping in reads its lines once.</summary>
    private static StreetZone Zone(string name, float z) =>
        WalkedPlace.Zone(name, new Vector3(0, 1, z), new Vector3(2 * MarketGeometry.HalfWidth, 2, 1.5f));

    private static PlayerMovement Walker(int depth, Transform canvas)
    {
        var (body, steps) = FirstPersonRig.Body(Start, 0f, Night, FogDensity, 80f, depth);
        var (back, knob) = PaleJoystick(canvas);
        return FirstPersonRig.Walk(body, steps, WalkSpeed, back, knob);
    }
}
