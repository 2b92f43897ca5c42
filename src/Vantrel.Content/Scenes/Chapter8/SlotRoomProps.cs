using Vantrel.Engine;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>What the slot room's lines show and hide: the Ghost, grandmother's page, and the two letters that shrink into the slot.</summary>
public sealed record SlotRoomProps(SceneObject Ghost, SceneObject Page, ReduceObject Answer, ReduceObject ToHerself);
