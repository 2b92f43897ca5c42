using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// Fills the label of its own object with a line of a text table, so that a fixed screen text follows the
/// language. For the languages shown on plain labels (the manager's <c>use_aux_text</c>) it writes to
/// <see cref="japan_text"/> instead, when one is given.
/// </summary>
public class TextSetter : Behaviour
{
    public int index;

    /// <summary>The rich label of this object; looked up again each time the text is set.</summary>
    public ITextLabel? texto;

    /// <summary>The plain label used for the languages that need one; optional.</summary>
    public ITextLabel? japan_text;

    public EpisodeText e_text;

    [NonSerialized] private bool labelMissing;

    protected override void Awake() => SetText();

    protected override void Start()
    {
        // A label added to the object after this component was not there when it woke; fill it now.
        if (labelMissing)
            SetText();
    }

    /// <summary>Shows line <see cref="index"/> of the chosen table in the current language.</summary>
    public void SetText()
    {
        var manager = Game_Manager.instance;
        if (manager?.dialogues is not { } tables)
            return;
        texto = GetComponent<ITextLabel>();
        var line = e_text switch
        {
            EpisodeText.E3 => tables.GetDialogues3(index),
            EpisodeText.E2 => tables.GetDialogues2(index),
            _ => tables.GetDialogues(index),
        };
        if (manager.use_aux_text)
        {
            if (japan_text is not null)
            {
                japan_text.SceneObject.SetActive(true);
                japan_text.text = line;
                labelMissing = false;
                return;
            }
            Debug.Log("No hay jap text asignado");
        }
        labelMissing = texto is null;
        if (texto is not null)
            texto.text = line;
    }
}
