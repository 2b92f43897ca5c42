namespace Vantrel.Content.Scenes;

/// <summary>
/// A way straight to one screen of the menus, for screenshots and quick looks (<c>--open-screen NAME</c> on
/// the command line): after start-up the game goes to the main menu (scene 3), whether or not the first run is
/// done, and opens the screen there; "difficulty" opens the first-run choice (scene 72) instead. The screen
/// is taken once, so coming back to the menu later behaves as usual.
/// </summary>
public static class DeveloperStart
{
    /// <summary>The screens that can be asked for.</summary>
    public static readonly string[] Screens = ["menu", "chapters", "options", "extras", "achievements", "cloud", "difficulty", "accessibility"];

    private static string? screen;

    /// <summary>Asks for a screen; null clears the request. An unknown name is refused.</summary>
    public static void Request(string? name)
    {
        if (name is not null && Array.IndexOf(Screens, name) < 0)
            throw new ArgumentException($"no screen \"{name}\"; there are {string.Join(", ", Screens)}", nameof(name));
        screen = name;
    }

    /// <summary>The screen asked for, without taking it.</summary>
    public static string? Requested => screen;

    /// <summary>The screen asked for, taken so it opens once.</summary>
    public static string? TakeScreen()
    {
        var s = screen;
        screen = null;
        return s;
    }
}
