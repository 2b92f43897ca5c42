using Vantrel.Engine;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Scenes;

/// <summary>Opens the screen asked for on the command line once the main menu has started (see <see cref="DeveloperStart"/>).</summary>
public sealed class DeveloperScreen : Behaviour
{
    public string screen = "";
    public ScreenOpener? chapters;
    public ScreenOpener? options;
    public ScreenOpener? extras;
    public ScreenOpener? cloud;
    public UI_Achievements? achievements;
    public ScreenOpener? accessibility;

    protected override void Start()
    {
        switch (screen)
        {
            case "chapters": chapters?.Open(); break;
            case "options": options?.Open(); break;
            case "extras": extras?.Open(); break;
            case "cloud": cloud?.Open(); break;
            case "achievements": achievements?.Show(); break;
            case "accessibility": accessibility?.Open(); break;
        }
    }
}
