using Vantrel.Engine;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Menus;

/// <summary>The live objects of a menu scene that its screens' hooks name.</summary>
public sealed record MenuContext(World World, MenuNavigator Navigator, UsefulFunctions Actions, TransitionController Transitions);
