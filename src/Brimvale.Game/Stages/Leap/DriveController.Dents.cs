using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Planar;

namespace Brimvale.Game.Stages.Leap;

/// <summary>The leap car's dents: soft bodies on its body and chassis, and the course's touches handed to them.</summary>
public sealed partial class DriveController
{
    /// <summary>The soft body of the car's body node.</summary>
    public PsoftBody? pp;

    /// <summary>Adds a soft body to <paramref name="node"/> with the leap's settings for it.</summary>
    internal static PsoftBody AddSoftBody(Transform node, float minSoftVelocity, float impactScale, float forceMultiplier)
    {
        var soft = node.GameObject.AddComponent<PsoftBody>();
        soft.minSoftVelocity = minSoftVelocity;
        soft.impactScale = impactScale;
        soft.forceMultiplier = forceMultiplier;
        return soft;
    }

    /// <summary>
    /// A touch of the course as the car's node sees it: the points in the car's plane (at the car's depth), the
    /// ground pushing back along the normal, and the ground's velocity against the car's (the car's, reversed).
    /// </summary>
    internal ContactReport ReportOf(PlanarContact contact)
    {
        float z = Transform.Position.Z;
        var normal = new Vector3(contact.Normal, 0f);
        var points = new ContactPoint[contact.Points.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = new ContactPoint(new Vector3(contact.Points[i], z), normal, contact.Hull.Node?.GetComponent<MeshCollider>());
        return ContactReport.Between(new Vector3(contact.RelativeVelocity, 0f), Vector3.Zero, points);
    }

    /// <summary>Every touch dents the node it began on by that node's own rule, outside the hit guards.</summary>
    private static void DentOwn(PlanarContact contact, ContactReport report)
    {
        if (contact.Hull.Node is { IsDestroyed: false } node) Contacts.Report(node.GameObject, report, begin: true);
    }
}
