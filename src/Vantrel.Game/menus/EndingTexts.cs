namespace Vantrel.Game.Menus;

/// <summary>Beside an ending's flower: the rows of table D2 with its title and with the hint shown until it is reached.</summary>
public sealed class EndingTexts : Engine.Behaviour
{
    public int title;

    public int hint;
}
