namespace Vantrel.Game.Story;

/// <summary>One page of a story book. The fields are written to the book's JSON in this order.</summary>
[Serializable]
public sealed class StoryMaker_Escena
{
    public StoryMaker_TypeEscena tipo_escena;

    /// <summary>Music track index.</summary>
    public int index_ost;

    public string dialogue = "";
    public float text_size;
    public int background;
    public int character;
    public int material_bc;
    public int material_char;
    public string title_cover = "";
    public string made_by = "";
    public int left_char;
    public int right_char;
}
