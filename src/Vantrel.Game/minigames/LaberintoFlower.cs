/*
 * Keeps the maze's key count and opens the wall; a key raises key_cont itself before calling
 * UnlockKey, which only reads the count, so calling first would open the wall one key late.
 */
using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>Counts the maze's keys; the fifth opens the wall and Dazaza, who stood guard there, is gone.</summary>
public sealed class LaberintoFlower : Behaviour
{
    public const int KeysToOpen = 5;

    private static readonly PerWorld<LaberintoFlower> Live = new();

    public static LaberintoFlower? instance => Live.Get();

    public int key_cont;
    public SceneObject? wall_collider;
    public SceneObject? dazaza;

    protected override void Awake() => Live.Set(this);

    public void UnlockKey()
    {
        var audio = Audio_manager.instance;
        // Four keys only chime; at five or more this branch runs, repeating both sounds on further
        // calls.
        if (key_cont >= KeysToOpen)
        {
            wall_collider?.SetActive(false);
            dazaza?.SetActive(false);
            audio?.Play(MazeSounds.Chime);
            audio?.Play(MazeSounds.WallOpens);
        }
        else
        {
            audio?.Play(MazeSounds.Chime);
        }
    }
}
