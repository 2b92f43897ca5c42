using Vantrel.Engine;
using Vantrel.Engine.Animation;

namespace Vantrel.Game.Battle;

/// <summary>Plays one of a boss's moves at random, never the same one twice in a row.</summary>
public sealed class PickRandomAnimation : Behaviour
{
    public string[] animations = [];
    public Animator? anim;

    /// <summary>The state played last.</summary>
    public string prev_string = "";

    /// <summary>
    /// Draws a state; a repeat of the last one is replaced by the first other state of the list (not drawn
    /// again). With every state the same as the last, nothing plays.
    /// </summary>
    public void PlayRandomAnimation()
    {
        if (animations.Length == 0)
            return;
        var s = animations[BattleRandom.Current.Next(animations.Length)];
        if (prev_string.Length > 0 && prev_string == s)
        {
            string? other = null;
            foreach (var a in animations)
            {
                if (a != s)
                {
                    other = a;
                    break;
                }
            }
            if (other is null)
                return;
            s = other;
        }
        prev_string = s;
        anim?.Play(s);
    }
}
