using System.Numerics;

namespace Brimvale.Engine;

/// <summary>One point of a contact: where, the surface normal there, and the collider of the reporting object it lies on.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider? ThisCollider = null);

/// <summary>
/// A contact as the object touched sees it. The relative velocity is the other body's velocity minus this
/// one's, so for a body running into still ground it points back into the body.
/// </summary>
public sealed class ContactReport
{
    public Vector3 RelativeVelocity { get; init; }

    /// <summary>The other side's rigid body; none for still ground.</summary>
    public Rigidbody? OtherBody { get; init; }

    public Collider? OtherCollider { get; init; }

    public IReadOnlyList<ContactPoint> Points { get; init; } = Array.Empty<ContactPoint>();

    /// <summary>Builds a report from the two velocities (this body's and the other's) and the points.</summary>
    public static ContactReport Between(Vector3 thisVelocity, Vector3 otherVelocity, IReadOnlyList<ContactPoint> points,
        Rigidbody? otherBody = null, Collider? otherCollider = null) => new()
    {
        RelativeVelocity = otherVelocity - thisVelocity,
        Points = points,
        OtherBody = otherBody,
        OtherCollider = otherCollider,
    };
}

/// <summary>A component told about the contacts of its object.</summary>
public interface IContactListener
{
    void OnContactBegin(ContactReport contact);

    void OnContactStay(ContactReport contact);
}

/// <summary>Hands a contact to every listener on an object.</summary>
public static class Contacts
{
    public static void Report(GameObject target, ContactReport contact, bool begin)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component is not IContactListener listener || component.IsDestroyed) continue;
            if (begin) listener.OnContactBegin(contact);
            else listener.OnContactStay(contact);
        }
    }
}
