using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Story;

namespace Vantrel.Content.Templates;

/// <summary>The parts of a spawned dialogue screen that scene builders wire their steps and hooks to.</summary>
public sealed record DialogueScreenObjects(
    UI_Gameplay Screen,
    SceneObject QuestionBox,
    Button NextButton,
    Button ResumeButton,
    Button MainMenuButton,
    DialogueSettings Settings);
