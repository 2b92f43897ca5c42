using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// Keeps a strip of letters endless: the letters slide down by themselves, and one that has gone past
/// <see cref="bottom"/> is put back above the top by the strip's whole length, so the spacing never drifts.
/// </summary>
public sealed class StripLoop : Behaviour
{
    public List<Transform> letters = [];

    public float top = 6f;

    public float bottom = -6f;

    /// <summary>Takes the letter nearest to <paramref name="by"/> off the strip (the Ghost gathering one up): it is hidden and stays out.</summary>
    public void TakeNearest(Transform by)
    {
        Transform? nearest = null;
        foreach (var t in letters)
            if (t.SceneObject.ActiveSelf && (nearest is null || Vector3.Distance(t.Position, by.Position) < Vector3.Distance(nearest.Position, by.Position)))
                nearest = t;
        nearest?.SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var length = top - bottom;
        if (length <= 0f)
            return;
        foreach (var t in letters)
        {
            var p = t.Position;
            if (p.Y < bottom)
                t.Position = new Vector3(p.X, p.Y + length * MathF.Ceiling((bottom - p.Y) / length), p.Z);
        }
    }
}
