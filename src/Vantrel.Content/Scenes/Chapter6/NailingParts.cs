using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Game.Menus;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>The pieces of a built rose-nailing round a <see cref="NailingSetup.Decorate"/> adds to.</summary>
public sealed record NailingParts(ClavarRosa Game, Transform Canvas, Animator Twins, UsefulFunctions Actions, NailingSetup Setup);
