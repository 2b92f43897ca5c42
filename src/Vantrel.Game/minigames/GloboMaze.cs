using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A paper balloon in the maze. Still ones take a party colour; white ones with a red eye swell and burst a
/// second after the walker brushes them; black ones are the followers a scene gives a mover.
/// </summary>
public sealed class GloboMaze : Behaviour
{
    public type tipo;
    public Color[] col_globes = [];
    public SpriteRenderer? sprt;
    public SpriteRenderer? eye;
    public SceneObject? particle;
    public SphereCollider? col;

    protected override void Start()
    {
        switch (tipo)
        {
            case type.estatico:
                if (sprt is not null && col_globes.Length > 0)
                    sprt.color = col_globes[BattleRandom.Current.Next(0, col_globes.Length)];
                break;
            case type.explode:
                Paint(Color.White);
                break;
            case type.follow:
                Paint(Color.Black);
                break;
        }
    }

    protected override void Update()
    {
        if (tipo == type.estatico)
            Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (tipo != type.explode || !other.CompareTag(WalkControls.PlayerTag))
            return;
        StartCoroutine(ExplodeGrowUp());
        Audio_manager.instance?.PlaySFXNoWait(MazeSounds.Squeak);
    }

    /// <summary>Swells for about a second (about 3 more on each scale axis), then pops.</summary>
    public IEnumerator ExplodeGrowUp()
    {
        if (col is not null)
            col.Enabled = false;
        var t = 0f;
        while (t < 1f)
        {
            var step = Time.FixedDeltaTime;
            Transform.LocalScale += new Vector3(3f * step);
            t += step;
            yield return new WaitForFixedUpdate();
        }
        if (particle is not null)
            Objects.Instantiate(particle, Transform.Position, Quaternion.Identity);
        Audio_manager.instance?.PlaySFXNoWait(MazeSounds.Pop);
        Objects.Destroy(SceneObject);
    }

    private void Paint(Color body)
    {
        if (sprt is not null)
            sprt.color = body;
        if (eye is not null)
            eye.color = new Color(1, 0, 0, 1);
    }
}
