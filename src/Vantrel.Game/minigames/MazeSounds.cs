namespace Vantrel.Game.Minigames;

/// <summary>The effect numbers the maze plays, positions in the audio manager's effect list.</summary>
public static class MazeSounds
{
    public const int Thud = 2;
    public const int Pop = 3;
    public const int Squeak = 7;
    public const int Sting = 10;
    public const int Chime = 13;
    public const int Crash = 14;
    public const int Wail = 24;
    public const int WallOpens = 31;
}
