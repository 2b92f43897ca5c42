namespace Vantrel.Engine.Physics;

/// <summary>A 3-D collider: a trigger reports enter and exit, a solid one blocks rays and the character mover.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
