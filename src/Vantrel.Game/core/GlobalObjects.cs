using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>Where components find a few objects of the current scene without searching for them.</summary>
public sealed class GlobalObjects : Behaviour
{
    /// <summary>The battle player of the current battle scene.</summary>
    public Behaviour? tavione_player;

    /// <summary>The dialogue screen that most recently became active.</summary>
    public Behaviour? ui_gameplay;

    /// <summary>The template of the card shown at an ending or a chapter's end (authored by the start scene).</summary>
    public SceneObject? ending_card;
}
