/*
 * Records lifecycle hooks as text so a test can assert which ran and in what order: each override
 * adds "label.hook" to the journal, and Start and Update then run an optional delegate.
 */
namespace Vantrel.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> journal = [];
    public string label = "p";
    public Action<Probe>? onUpdate;
    public Action<Probe>? onStart;

    private void Note(string hook) => journal.Add($"{label}.{hook}");

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start()
    {
        Note("Start");
        // The note comes first, so whatever the delegate adds to the journal follows the Start
        // entry.
        onStart?.Invoke(this);
    }

    protected override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");
}
