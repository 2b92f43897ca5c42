using Vantrel.Game.Costumes;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// What differs between one dress-up game and another: its rounds, the room behind the figure, where the story
/// goes on afterwards and the flag set (and saved) when it is played to its end.
/// </summary>
public sealed record DressUpSetup(CostumePreset[] Rounds, string Backdrop, int SceneAfter, int FinishedFlag);
