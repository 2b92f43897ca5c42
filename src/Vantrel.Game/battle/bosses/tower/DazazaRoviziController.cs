using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tower;

/// <summary>The pair of critics of the first phase, as the scene knows them; nothing reads it but the authors.</summary>
public sealed class DazazaRoviziController : Behaviour
{
    public DazazaRovizi_Fase1[] friends = [];
}
