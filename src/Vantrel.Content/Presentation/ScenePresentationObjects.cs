using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Presentation;

/// <summary>The presentation objects of a scene, for the builder's hooks.</summary>
public sealed record ScenePresentationObjects(TransitionController Transitions, CameraUI Camera, UsefulFunctions Actions);
