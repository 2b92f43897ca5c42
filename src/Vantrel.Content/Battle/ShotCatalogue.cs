/*
 * Builds the player's shot templates in code and hands them to the game manager. Shot makes the
 * parts both kinds share, and Flower and Petal add the picture and whatever is special to each.
 * The templates are made once, on first use, and every later reader gets the same objects, so a
 * change to a template reaches all who hold it.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Content.Battle;

/// <summary>
/// The battle player's shot templates, indexed by int value 4: the paper flower (round, steady) and the rose
/// petal (smaller, quicker, pointing where it flies).
/// </summary>
public static class ShotCatalogue
{
    /// <summary>
    /// These numbers are positions in the list that All builds, so the constants and the order of
    /// its entries must change together.
    /// </summary>
    public const int PaperFlower = 0;
    public const int RosePetal = 1;

    private static readonly Lazy<IReadOnlyList<SceneObject>> All = new(() => [Flower(), Petal()]);

    public static IReadOnlyList<SceneObject> Templates => All.Value;

    /// <summary>Gives the manager its list of shot templates.</summary>
    public static void Author(Game_Manager gm) => gm.bullets = [.. Templates];

    /// <summary>
    /// Sets the tag, layer, size, hit circle and speed but no picture; each caller adds its own
    /// renderer.
    /// </summary>
    private static SceneObject Shot(string name, float speed, float radius, float scale)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Tag = BattleTags.PlayerShot;
        t.Layer = BattleLayers.PlayerShot;
        t.Transform.LocalScale = new Vector3(scale);
        t.AddComponent<CircleCollider2D>(c => c.radius = radius);
        t.AddComponent<PlayerProyectile>(p => p.speed = speed);
        return t;
    }

    private static SceneObject Flower()
    {
        var t = Shot("paper flower shot", speed: 9f, radius: 0.15f, scale: 1f);
        t.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.ShotFlower;
            r.sortingLayer = SortingLayers.Bullets;
            r.sortingOrder = 1;
        });
        return t;
    }

    private static SceneObject Petal()
    {
        var t = Shot("rose petal shot", speed: 12f, radius: 0.12f, scale: 0.9f);
        t.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.ShotPetal;
            r.sortingLayer = SortingLayers.Bullets;
            r.sortingOrder = 1;
        });
        // Only the petal gets this, since the round flower looks right without being turned.
        t.AddComponent<FaceFlight>();
        return t;
    }
}
