using System.Collections;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>
/// An endless pulse: x and y grow by <see cref="speed_scaler"/> per second of physics time up to
/// <see cref="max_scaler"/>, shrink down to <see cref="min_scaler"/>, and again. Only x is compared; z stays.
/// </summary>
public sealed class ScalerObj : Behaviour
{
    public float min_scaler;
    public float max_scaler;
    public float speed_scaler;

    protected override void Start() => StartCoroutine(Pulse());

    private IEnumerator Pulse()
    {
        // With the bounds the wrong way round both halves would finish at once and the loop would never wait.
        if (min_scaler >= max_scaler)
            yield break;
        while (true)
        {
            while (Transform.LocalScale.X < max_scaler)
            {
                Grow(speed_scaler * Time.FixedDeltaTime);
                yield return WaitForFixedUpdate.Instance;
            }
            while (Transform.LocalScale.X > min_scaler)
            {
                Grow(-speed_scaler * Time.FixedDeltaTime);
                yield return WaitForFixedUpdate.Instance;
            }
        }
    }

    private void Grow(float by)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X + by, s.Y + by, s.Z);
    }
}
