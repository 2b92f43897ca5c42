namespace Vantrel.Engine.Physics;

/// <summary>A 2-D collider; triggers report enter, stay and exit to the behaviours of both objects.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Triggers overlap and report; solid colliders stop physics moves.</summary>
    public bool isTrigger = true;
}
