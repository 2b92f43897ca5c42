using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Alice;

namespace Vantrel.Content.Battle.Alice;

/// <summary>The templates of the Alice battle: the glass shard her figures fire, and the red butterfly.</summary>
public static class AliceTemplates
{
    /// <summary>Fear a shard adds on normal and hard.</summary>
    public const int GlassDamage = 6;

    /// <summary>Shards fly straight on and are gone once well out of the box.</summary>
    public static SceneObject Glass { get; } = TeaPartyTemplates.Bullet("glass shard", AliceArt.Glass, 0.15f, GlassDamage, faceFlight: true, static b =>
    {
        b.boomeran = false;
        b.life_time = 4f;
    });

    /// <summary>Rise of a butterfly, units a second: from under the arena to above the box in its five seconds.</summary>
    public const float ButterflySpeed = 3.2f;

    /// <summary>Seconds a butterfly's growth lasts.</summary>
    public const float GrowthSeconds = 4f;

    public static SceneObject Butterfly { get; } = BuildButterfly();

    private static SceneObject BuildButterfly()
    {
        var t = SceneObject.CreateTemplate("red butterfly");
        t.Layer = BattleLayers.EnemyBullet;
        var picture = SceneObject.CreateTemplate("picture", t.Transform);
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = AliceArt.Butterfly;
            r.sortingLayer = SortingLayers.Bullets;
            r.sortingOrder = 3;
        });
        picture.AddComponent<Engine.Animation.Animator>(a => a.controller = AliceTimeline.Flutter);
        t.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.35f;
            c.isTrigger = true;
        });
        var caught = TeaPartyTemplates.Burst(SceneObject.CreateTemplate("caught", t.Transform), new Color(0.9f, 0.15f, 0.25f), new Color(1f, 0.7f, 0.75f), 18, 3f, 0.2f);
        t.AddComponent<RedButterlfly>(b =>
        {
            b.ps = caught;
            b.speed = ButterflySpeed;
            b.time_effect = GrowthSeconds;
        });
        return t;
    }
}
