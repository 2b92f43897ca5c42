/*
 * Plays a scene line by line and compares what is on screen with what the chapter script names for
 * that line. The script is loaded from the running world, and the test keeps its own record of the
 * current picture and background while StoryDriver presses Space. The comparison is made once a
 * line is fully written, and the final count proves that the whole range was reached.
 */
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter1;

/// <summary>Each line of a scene shows the picture and the background its line of the chapter script names.</summary>
public class ScriptPicturesTests
{
    [Theory]
    [InlineData(ChapterOne.Arrival, 0, 34)]
    [InlineData(ChapterOne.Walk, 100, 124)]
    public void Every_line_read_shows_the_picture_and_background_the_script_gives_it(int scene, int first, int last)
    {
        var install = new Install();
        using var host = install.Start();
        var d = new StoryDriver(host);
        Assert.True(host.RunUntil(() => d.Scene == 72, 200));
        host.World.LoadScene(scene);
        d.WaitForScene(scene);
        var script = StoryScript.Load(host.World, EpisodeText.E1).Range(first, last).ToList();
        // Both ends are included, so 100 to 124 must give 25 lines; a gap in the numbering would
        // put the steps out of line with the script.
        Assert.Equal(last - first + 1, script.Count);

        var checkedLines = 0;
        string? picture = null, background = null;
        for (var presses = 0; presses < 400 && d.Scene == scene && !d.QuestionShowing; presses++)
        {
            var ui = d.Screen!;
            if (!ui.is_writing && ui.cont > checkedLines && ui.cont <= script.Count)
            {
                // The line just written is step cont - 1; what it shows is the last picture and background named so far.
                for (; checkedLines < ui.cont; checkedLines++)
                {
                    var line = script[checkedLines];
                    // An empty name means no change, so the earlier picture stays expected until
                    // another line names one.
                    picture = line.Picture.Length > 0 ? line.Picture : picture;
                    background = line.Background.Length > 0 ? line.Background : background;
                }
                Assert.Equal(picture != StoryScript.NoPicture, ui.char_image!.ActiveSelf);
                if (picture != StoryScript.NoPicture)
                    Assert.Equal(picture, ui.tavione_expression!.sprite!.Texture.Name);
                var shown = host.World.FindObjectsOfType<Vantrel.Engine.UI.Image>()
                    .Where(i => i.SceneObject.Parent?.Name == "Backgrounds" && i.SceneObject.ActiveInHierarchy)
                    .Select(i => i.SceneObject.Name).ToList();
                // Comparing the whole list also catches an old background left active beside the
                // new one.
                Assert.Equal([background!], shown);
            }
            d.Tap(Key.Space);
        }
        // The loop also ends at a question, a scene change or 400 presses, so stopping early would
        // otherwise pass with lines unchecked.
        Assert.Equal(script.Count, checkedLines);
    }
}
