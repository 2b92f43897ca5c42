/*
 * Checks that lines from the story tables reach the labels in a scene, at creation, on the first
 * frame or on a call to SetText. TableFixture supplies a host with a manager and loaded tables,
 * and a test adds its setter after that. Expected strings spell out their source as table prefix,
 * row index, dash and field number: "b4-16" is row 4 of the D2 table, field 16, which is Polish.
 */
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class TextSetterTests
{
    /// <summary>
    /// The label is on the object before the caller adds a setter, which lets the setter fill it at
    /// creation.
    /// </summary>
    private static (SceneObject Obj, TestLabel Rich) Label(string name = "Label", string initial = "")
    {
        var obj = new SceneObject(name);
        var rich = obj.AddComponent<TestLabel>();
        rich.text = initial;
        return (obj, rich);
    }

    [Theory]
    [InlineData(EpisodeText.E1, "a10-4")]
    [InlineData(EpisodeText.E2, "b10-4")]
    [InlineData(EpisodeText.E3, "c10-4")]
    [InlineData((EpisodeText)5, "a10-4")] // anything else reads D1
    public void Shows_the_line_of_its_table_when_created(EpisodeText et, string expected)
    {
        var (host, _, _) = TableFixture.Start();
        using (host)
        {
            var (obj, rich) = Label();
            obj.AddComponent<TextSetter>(t => { t.index = 10; t.e_text = et; });
            Assert.Equal(expected, rich.text);
        }
    }

    [Fact]
    public void With_aux_text_the_line_goes_to_the_plain_label_and_the_rich_one_keeps_its_text()
    {
        var (host, manager, _) = TableFixture.Start(language.ChineseS);
        using (host)
        {
            // A precondition of the test: the language chosen above must switch the manager to aux
            // text, or the rich label would be the right target.
            Assert.True(manager.use_aux_text);
            var aux = new SceneObject("Aux");
            var plain = aux.AddComponent<TestLabel>();
            // Switched off first, so that finding it active afterwards shows the setter turned it
            // on.
            aux.SetActive(false);
            var (obj, rich) = Label(initial: "authored");

            obj.AddComponent<TextSetter>(t => { t.index = 2; t.e_text = EpisodeText.E2; t.japan_text = plain; });

            Assert.True(aux.ActiveSelf);
            Assert.Equal("b2-11", plain.text);
            Assert.Equal("authored", rich.text);
        }
    }

    [Fact]
    public void With_aux_text_and_no_plain_label_the_rich_label_is_filled_and_the_fault_logged()
    {
        var (host, _, _) = TableFixture.Start(language.ChineseT);
        using (host)
        {
            var (obj, rich) = Label();
            // japan_text is left unset here, so the line, field 12 for ChineseT, has only the rich
            // label to go to.
            obj.AddComponent<TextSetter>(t => { t.index = 1; t.e_text = EpisodeText.E2; });
            Assert.Equal("b1-12", rich.text);
            Assert.Contains("No hay jap text asignado", host.World.Log);
        }
    }

    [Fact]
    public void Without_a_manager_nothing_is_written()
    {
        using var host = new HeadlessHost();
        var (obj, rich) = Label(initial: "authored");
        obj.AddComponent<TextSetter>(t => t.index = 1);
        // Running frames matters because a setter may also fill its label on the first frame, not
        // just at creation.
        host.RunFrames(2);
        Assert.Equal("authored", rich.text);
    }

    [Fact]
    public void After_a_language_change_set_text_shows_the_new_language()
    {
        var (host, manager, tables) = TableFixture.Start();
        using (host)
        {
            var (obj, rich) = Label();
            var setter = obj.AddComponent<TextSetter>(t => { t.index = 4; t.e_text = EpisodeText.E2; });
            Assert.Equal("b4-4", rich.text);

            // The order matters: the language is set, the tables are updated for it, and only then
            // does SetText copy the line to the label. The row stays 4 while the field goes from 4
            // to 16.
            manager.idioma = language.Polish;
            tables.UpdateDialogues();
            setter.SetText();

            Assert.Equal("b4-16", rich.text);
        }
    }

    [Fact]
    public void A_label_added_after_the_setter_is_filled_on_the_first_frame()
    {
        var (host, _, _) = TableFixture.Start();
        using (host)
        {
            var obj = new SceneObject("Late");
            obj.AddComponent<TextSetter>(t => { t.index = 3; t.e_text = EpisodeText.E3; });
            var rich = obj.AddComponent<TestLabel>();
            // Still empty because the object had no label when the setter was created.
            Assert.Equal("", rich.text);

            host.RunFrames(1);

            Assert.Equal("c3-4", rich.text);
        }
    }

    [Theory]
    [InlineData(EpisodeText.E1, "a6-4")]
    [InlineData(EpisodeText.E2, "b6-4")]
    [InlineData(EpisodeText.E3, "a6-4")] // 3-D texts never read D3
    public void A_3d_text_is_filled_on_its_first_frame(EpisodeText et, string expected)
    {
        var (host, _, _) = TableFixture.Start();
        using (host)
        {
            var sign = new SceneObject("Sign");
            var label = sign.AddComponent<TestLabel>();
            // The label sits on another object and is reached through texto. Unlike TextSetter,
            // this setter leaves it empty at creation even though the label already exists, hence
            // the check before the frame runs.
            var setter = new SceneObject("Setter").AddComponent<Text3dSetter>(t => { t.index = 6; t.e_text = et; t.texto = label; });
            Assert.Equal("", label.text);

            host.RunFrames(1);

            Assert.Equal(expected, label.text);
        }
    }
}
