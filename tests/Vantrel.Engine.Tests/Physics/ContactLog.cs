using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>Writes every trigger notice its object receives as "self enter other" into a shared log.</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> log = [];

    protected internal override void OnTriggerEnter2D(Collider2D other) => log.Add($"{Name} enter {other.Name}");

    protected internal override void OnTriggerStay2D(Collider2D other) => log.Add($"{Name} stay {other.Name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => log.Add($"{Name} exit {other.Name}");

    protected internal override void OnTriggerEnter(Collider other) => log.Add($"{Name} enter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => log.Add($"{Name} stay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => log.Add($"{Name} exit {other.Name}");

    /// <summary>Returns what was logged since the last call.</summary>
    public static string[] Take(List<string> log)
    {
        var lines = log.ToArray();
        log.Clear();
        return lines;
    }
}
