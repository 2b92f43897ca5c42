namespace Vantrel.Engine.Physics;

/// <summary>A collider as contact tracking sees it: the id of its current registration, 0 while unregistered.</summary>
internal interface IContactMember
{
    int ContactId { get; }
}
