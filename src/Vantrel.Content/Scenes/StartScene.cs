using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes;

/// <summary>Scene 0: the start scene. For now a title card, until the game manager moves in.</summary>
public static class StartScene
{
    public static void Build(World world)
    {
        Audio.AudioManagerTemplate.Spawn();
        new SceneObject("Music").AddComponent<Vantrel.Game.Presentation.AudioBC_Activator>(a => a.index_bc = Audio.MusicCatalogue.Menu);
        var card = new SceneObject("TitleCard");
        card.AddComponent<TitleCard>();
    }

    /// <summary>Paints the name of the game on the paper-coloured screen.</summary>
    public sealed class TitleCard : Behaviour, IDrawSource
    {
        public int DrawPhase => DrawPhases.Cameras;

        public int DrawOrder => 0;

        public void Draw(DrawList list, World world)
        {
            ref var clear = ref list.Add(DrawKind.Clear);
            clear.Color = Color.FromBytes(0xF3, 0xE9, 0xD2);
            list.AddRect(new RectF(160, 140, 1600, 800), Color.FromBytes(0x2B, 0x1E, 0x3F), thickness: 6, radius: 24, source: Name);
            var style = TextStyle.Default with { FontSize = 120, Color = Color.FromBytes(0x2B, 0x1E, 0x3F), Align = TextAlign.MiddleCenter };
            list.AddText("Vantrel", DrawList.BoxMatrix(new RectF(160, 340, 1600, 260)), new Vector2(1600, 260), style, Name);
        }
    }
}
