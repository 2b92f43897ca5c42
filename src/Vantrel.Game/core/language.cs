namespace Vantrel.Game.Core;

// Every component of the game knows the type by this name, lower case and all.
#pragma warning disable CS8981
/// <summary>The display languages, as stored in int value 11; the options screen shows these names.</summary>
public enum language
{
    English = 0,
    Spanish = 1,
    Spanish_LAT = 2,
    Russian = 3,
    Portuguese = 4,
    Portuguese_POR = 5,
    Japanese = 6,
    Korean = 7,
    French = 8,
    Italian = 9,
    German = 10,
    Arabic = 11,
    ChineseS = 12,
    ChineseT = 13,
    Hindi = 14,
    Polish = 15,
    Quechua = 16,
    Swedish = 17,
    Thailand = 18,
    Turkish = 19,
    Ucranian = 20,
    Vietnamese = 21,
}
#pragma warning restore CS8981
