using Vantrel.Engine;

namespace Vantrel.Game.Presentation;

/// <summary>Sits on the fade-out overlay; its fade calls <see cref="Change"/> when it has ended.</summary>
public sealed class OutScreen : Behaviour
{
    public TransitionController? controller;

    public void Change() => controller?.ChangeSceneInternal();
}
