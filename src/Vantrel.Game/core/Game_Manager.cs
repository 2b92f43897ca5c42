using Vantrel.Engine;
using Vantrel.Game.Story;

namespace Vantrel.Game.Core;

/// <summary>
/// Stand-in for the game manager while the text tables are built on their own: only the live instance,
/// the language and the table reference that the text components read. The full manager replaces it.
/// </summary>
public class Game_Manager : Behaviour
{
    /// <summary>The languages of the game, in the numbering the save file and the options screen use.</summary>
    // The options screen shows these names as they are spelled, and the save file stores their numbers.
#pragma warning disable CS8981
    public enum language
    {
        English = 0,
        Spanish = 1,
        Spanish_LAT = 2,
        Russian = 3,
        Portuguese = 4,
        Portuguese_POR = 5,
        Japanese = 6,
        Korean = 7,
        French = 8,
        Italian = 9,
        German = 10,
        Arabic = 11,
        ChineseS = 12,
        ChineseT = 13,
        Hindi = 14,
        Polish = 15,
        Quechua = 16,
        Swedish = 17,
        Thailand = 18,
        Turkish = 19,
        Ucranian = 20,
        Vietnamese = 21,
    }
#pragma warning restore CS8981

    // One live manager per running world; a world's thread sees only its own, so parallel test worlds never meet.
    [ThreadStatic] private static Game_Manager? live;

    /// <summary>The live manager of the running world, or null.</summary>
    public static Game_Manager? instance
    {
        get => live is { IsAlive: true } m && m.World == World.CurrentOrNull ? m : null;
        private set => live = value;
    }

    public bool use_aux_text;

    public language idioma;

    public DialogueController? dialogues;

    protected override void Awake()
    {
        if (instance is null)
            instance = this;
        dialogues ??= GetComponent<DialogueController>();
        use_aux_text = idioma is language.Arabic or language.ChineseS or language.ChineseT;
    }

    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }
}
