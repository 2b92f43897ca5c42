using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>
/// The start scene's director: two seconds after start-up it moves on, to scene 72 on a first run (bool flag
/// 26 clear) and to scene 1 afterwards (or to <see cref="index"/> while testing), and meanwhile shows the
/// start line on the label that suits the language.
/// </summary>
public sealed class InitScene : Behaviour
{
    /// <summary>Line of text table D2 shown while starting.</summary>
    public const int StartLine = 4595;

    public CaptionLabel? init_text;
    public CaptionLabel? jap_tex;
    public bool use_test;
    public int index;

    protected override void Start()
    {
        var gm = Game_Manager.instance;
        if (gm is null)
            return;
        Invoke(gm.eventos[FlagIndex.FirstRunDone].done ? ChangeScene : ChangeScene2, 2f);

        var line = gm.dialogues?.GetDialogues2(StartLine) ?? "";
        if (gm.use_aux_text)
        {
            init_text?.SceneObject.SetActive(false);
            if (jap_tex is not null)
            {
                jap_tex.SceneObject.SetActive(true);
                jap_tex.text = line;
            }
        }
        else if (init_text is not null)
        {
            init_text.text = line;
        }
    }

    public void ChangeScene() => Scenes.Load(use_test ? index : 1);

    public void ChangeScene2() => Scenes.Load(72);
}
