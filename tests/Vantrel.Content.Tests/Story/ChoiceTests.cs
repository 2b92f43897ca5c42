/*
 * Drives the real dialogue screen in a headless host and checks how a question is drawn.
 * AtQuestion starts the game, loads a story scene and reads on until its question shows; both
 * tests begin there and then dispose the host it hands out. They compare the game's own state,
 * such as the focused object and the backlog, with what the last drawn frame contains, so a
 * highlight or colour that is right in memory but wrong on screen still fails.
 */
using System.Numerics;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Story;

/// <summary>Answering a question of the real dialogue screen: one lit answer, and the colour of the question's speaker.</summary>
public class ChoiceTests
{
    /// <summary>
    /// Waits for scene 72 before loading the wanted scene, and asserts that a question is showing,
    /// so a scene that ends without one fails here and not later in the test.
    /// </summary>
    private static StoryDriver AtQuestion(Install install, out Engine.Hosting.HeadlessHost host, int scene = ChapterOne.Walk)
    {
        host = install.Start();
        var d = new StoryDriver(host);
        Assert.True(host.RunUntil(() => d.Scene == 72, 200));
        host.World.LoadScene(scene);
        d.WaitForScene(scene);
        d.ReadUntilQuestionOrLeave(scene);
        Assert.True(d.QuestionShowing);
        return d;
    }

    private static Vector2 CentreOf(SceneObject o) => ((RectTransform)o.Transform).ScreenRect.Center;

    /// <summary>
    /// Counts drawn sprites by texture name, so two highlights count as 2 even though the event
    /// system holds a single selected object.
    /// </summary>
    private static int LitAnswers(Engine.Hosting.HeadlessHost host) =>
        host.Backend.LastFrame.Count(i => i.Kind == DrawKind.Sprite && i.Texture?.Name == "button_selected");

    [Fact]
    public void Pointing_at_an_answer_takes_the_focus_and_only_one_answer_is_ever_lit()
    {
        var install = new Install();
        var d = AtQuestion(install, out var host);
        using (host)
        {
            var ui = d.Screen!;
            var events = EventSystem.current!;
            host.RunSeconds(0.5f);
            Assert.Equal(ui.q1!.SceneObject, events.currentSelectedGameObject);
            Assert.Equal(1, LitAnswers(host));

            var at = CentreOf(ui.q2!.SceneObject);
            // The pointer arrives in two moves with a frame after each, 6 units left of the centre
            // and then on it, so the game sees it moving.
            host.Input.MoveMouse(at - new Vector2(6, 0));
            host.Step();
            host.Input.MoveMouse(at);
            host.Step();
            Assert.Equal(ui.q2.SceneObject, events.currentSelectedGameObject);
            Assert.Equal(1, LitAnswers(host));

            // The keys move the focus back while the mouse rests on the other answer: still one lit.
            d.Tap(Key.Left);
            host.Step();
            Assert.Equal(ui.q1.SceneObject, events.currentSelectedGameObject);
            Assert.Equal(1, LitAnswers(host));
        }
    }

    [Fact]
    public void A_question_is_typed_in_its_own_speakers_colour_not_in_the_colour_of_the_line_before()
    {
        var install = new Install();
        // The tea party's first question is Tavione's thought, right after the Hostess has spoken.
        var d = AtQuestion(install, out var host, ChapterOne.TeaParty);
        using (host)
        {
            var tables = d.Manager.dialogues!;
            var typed = host.Backend.LastFrame.Single(i => i.Kind == DrawKind.Text && i.Source == "message");
            Assert.Equal(tables.GetDialogues(226), typed.Text);
            Assert.NotEqual(tables.GetColor(EpisodeText.E1, 225), tables.GetColor(EpisodeText.E1, 226));
            Assert.Equal(tables.GetColor(EpisodeText.E1, 226), typed.Color);
            Assert.Equal(tables.GetColor(EpisodeText.E1, 226), d.Manager.color_backlog[^1]);
        }
    }
}
