using Vantrel.Engine;

namespace Vantrel.Game.Presentation;

/// <summary>Starts a scene's music when the object that carries it comes to life.</summary>
public sealed class AudioBC_Activator : Behaviour
{
    /// <summary>Index into the manager's music tracks.</summary>
    public int index_bc;

    /// <summary>Restart the track even when it is already the one playing.</summary>
    public bool playitAgain;

    // Start rather than Awake: a scene that creates the manager and the activator together finds the manager
    // awake whichever of the two objects the builder made first.
    protected override void Start()
    {
        var manager = Audio_manager.instance;
        if (manager is null)
            return;
        if (playitAgain)
            manager.PlayBackgroundAgain(index_bc);
        else
            manager.PlayBackground(index_bc);
    }
}
