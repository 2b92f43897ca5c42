using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;

namespace Vantrel.Content.Battle;

/// <summary>
/// The enemy bullets, as templates copied at each shot. Round bullets carry their picture on their own object;
/// those whose picture points (+x) carry it on a child turned to the bullet's flight (a bullet flies along its
/// up direction). Every bullet of a kind shares one picture.
/// </summary>
public static class BulletTemplates
{
    /// <summary>A falling drop of tea (the lantern's; it is fired without a turn, straight down).</summary>
    public static readonly SceneObject TeaDrop = Make("tea drop", BattleArt.TeaDrop, radius: 0.1f, damage: 4, artAngle: -90f);

    /// <summary>A teacup, round (the fans).</summary>
    public static readonly SceneObject Cup = Make("cup", BattleArt.Cup, radius: 0.17f, damage: 6);

    /// <summary>A butter knife flying point first (the random volleys).</summary>
    public static readonly SceneObject Knife = Make("knife", BattleArt.Knife, radius: 0.12f, damage: 5, artAngle: 90f);

    /// <summary>A sugar cube (the hat's ring).</summary>
    public static readonly SceneObject Sugar = Make("sugar", BattleArt.Sugar, radius: 0.11f, damage: 3);

    /// <summary>A falling cup of the crossfire lines, a little slower to read.</summary>
    public static readonly SceneObject CrossCup = Make("cross cup", BattleArt.Ring, radius: 0.14f, damage: 4);

    /// <summary>The homing spiral: a glowing flask that follows Tavione for a moment, turns red and flies on.</summary>
    public static readonly SceneObject Spiral = MakeSpiral();

    private static SceneObject Make(string name, Sprite art, float radius, int damage, float artAngle = 0f)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBullet;
        t.AddComponent<CircleCollider2D>(c => c.radius = radius);
        t.AddComponent<EnemyProyectile>(b =>
        {
            b.damage = damage;
            b.lifespan = 4f;
        });
        var holder = t;
        if (artAngle != 0f)
        {
            holder = SceneObject.CreateTemplate("art", t.Transform);
            holder.Transform.LocalAngle = artAngle;
        }
        holder.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art;
            r.sortingLayer = SortingLayers.Bullets;
        });
        return t;
    }

    private static SceneObject MakeSpiral()
    {
        var t = SceneObject.CreateTemplate("spiral");
        t.Layer = BattleLayers.EnemyBullet;
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.15f);
        t.AddComponent<EnemyProyectile>(b =>
        {
            b.damage = 5;
            b.lifespan = 4.5f;
        });
        var art = SceneObject.CreateTemplate("art", t.Transform);
        art.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.Flask;
            r.sortingLayer = SortingLayers.Bullets;
            r.sortingOrder = 2;
        });
        var anim = t.AddComponent<Animator>(a => a.controller = BattleAnimations.Spiral);
        t.AddComponent<Spiral_Bullet>(s =>
        {
            s.speed = 2.2f;
            s.life_time = 1.2f;
            s.anim = anim;
        });
        return t;
    }
}
