using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Battle;

/// <summary>
/// A boss's picture in a menu with the medal of the hardest difficulty it was beaten on: faded for easy, a
/// white medal for normal, a black one for hard. A boss never beaten is not shown at all.
/// </summary>
public sealed class enemy_icon : Behaviour
{
    public Image? enemy_img;

    /// <summary>The medal: an object carrying an image.</summary>
    public SceneObject? heart;

    /// <summary>The tint of a boss beaten on easy only.</summary>
    public Color transparent = new(1f, 1f, 1f, 0.45f);

    public int index_easy;
    public int index_normal;
    public int index_hard;

    protected override void Awake()
    {
        var gm = Game_Manager.instance;
        bool Flag(int i) => gm is not null && i >= 0 && i < gm.eventos.Count && gm.eventos[i].done;
        if (!Flag(index_easy) && !Flag(index_normal) && !Flag(index_hard))
        {
            enemy_img?.SceneObject.SetActive(false);
            heart?.SetActive(false);
            SceneObject.SetActive(false);
            return;
        }
        if (Flag(index_easy))
            SetCompleteEasy();
        if (Flag(index_normal))
            SetCompleteNormal();
        if (Flag(index_hard))
            SetCompleteHard();
    }

    public void SetCompleteEasy()
    {
        if (enemy_img is not null)
            enemy_img.color = transparent;
        heart?.SetActive(false);
    }

    public void SetCompleteNormal() => ShowMedal(Color.White);

    public void SetCompleteHard() => ShowMedal(Color.Black);

    private void ShowMedal(Color medal)
    {
        if (enemy_img is not null)
            enemy_img.color = Color.White;
        if (heart is null)
            return;
        heart.SetActive(true);
        if (heart.GetComponent<Image>() is { } img)
            img.color = medal;
    }
}
