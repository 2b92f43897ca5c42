using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A flying teacup crossing the maze along -x. Harmless for its first 0.7 s; after that a touch throws the
/// walker back to the maze's start and spoils the one-pass route. It breaks once it is past x 35.
/// </summary>
public sealed class Taza : Behaviour
{
    public const float HarmlessSeconds = 0.7f;
    public const float FarEdgeX = 35f;

    public float speed = 1f;
    public float speed_rot = 1f;
    public MazeCollider? mc;
    public Collider? col;
    public float time_on;

    protected override void Start()
    {
        col = GetComponent<Collider>();
        if (col is not null)
            col.Enabled = false;
        mc = GetComponent<MazeCollider>();
        if (mc is null)
            return;
        mc.onEntry.AddListener(static () => TransitionController.instance?.RestartScene());
        mc.onEntry.Add(this, static t => t.SFX_Taza());
        mc.onEntry.Add(mc, static m => m.DisableCoffeOneRoute());
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Transform.Translate(new Vector3(-speed * dt, 0f, 0f), inWorldSpace: true);
        Transform.Rotate(0f, speed_rot * dt, 0f);
        time_on += dt;
        if (time_on >= HarmlessSeconds && col is not null)
            col.Enabled = true;
        if (Transform.Position.X < FarEdgeX)
            Objects.Destroy(SceneObject);
    }

    public void SFX_Taza() => MazeCollider.PlayThreeHits();
}
