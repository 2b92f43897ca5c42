namespace Vantrel.Game.Core;

// Every component of the game knows the type by this name, lower case and all.
#pragma warning disable CS8981
/// <summary>The platform a build is made for; components pick their touch or desktop behaviour from it.</summary>
public enum plataforma
{
    android = 0,
    ios = 1,
    windows = 2,
    macos = 3,
}
#pragma warning restore CS8981
