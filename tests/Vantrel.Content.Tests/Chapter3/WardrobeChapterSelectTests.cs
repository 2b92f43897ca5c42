using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Content.Tests.Menus;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Chapter3;

/// <summary>The wardrobe's card in the chapter select: shut until the chapter before is done, then played from there.</summary>
public class WardrobeChapterSelectTests
{
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)] // the chapter before is done: the street opens
    [InlineData(true, true, 3)]  // this chapter done too: its later episodes as well
    public void The_third_card_opens_with_the_chapter_before_and_its_episodes_with_its_own_end(bool previousDone, bool done, int episodes)
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        using (install.Start())
        {
            Game_Manager.instance!.eventos[ChapterThree.PreviousChapterDone].done = previousDone;
            Game_Manager.instance.eventos[ChapterThree.ChapterDone].done = done;
            Game_Manager.instance.SaveData();
        }
        install.StartAtMenu();
        install.Click("chapters");
        install.Press(Key.Right);
        install.Press(Key.Right);
        Assert.Equal("chapter_3", install.Focused);
        Assert.True(install.Shows("group_3"));
        var shown = Enumerable.Range(1, 3).Count(k => install.Find("group_3").GetComponentsInChildren<Vantrel.Engine.UI.RectTransform>()
            .Any(t => t.SceneObject.Name == $"episode_{k}" && t.SceneObject.ActiveInHierarchy));
        Assert.Equal(episodes, shown);
        if (episodes == 0)
            return;

        install.Click("episode_1");
        Assert.True(install.Host!.RunUntil(() => install.World.ActiveSceneIndex == ChapterThree.Street, 120));
    }
}
