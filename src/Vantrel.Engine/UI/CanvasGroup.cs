namespace Vantrel.Engine.UI;

/// <summary>
/// Fades, locks or lets the pointer through a whole branch of the interface: <see cref="alpha"/> multiplies the
/// alpha of every graphic below, <see cref="interactable"/> off makes every selectable below non-interactable,
/// <see cref="blocksRaycasts"/> off lets the pointer pass through every graphic below. Groups above apply too,
/// unless <see cref="ignoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
