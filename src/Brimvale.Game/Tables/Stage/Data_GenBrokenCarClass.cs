using System.Numerics;

namespace Brimvale.Game.Tables.Stage;

/// <summary>One dent of a broken-car repair. The first row of a car model also supplies the
/// car-wide fields (shell, rewards, request line) for all of that car's dents.</summary>
public sealed class Data_GenBrokenCarClass
{
    public readonly int ID;
    /// <summary>Car model whose shell this dent belongs to.</summary>
    public readonly int CarId;
    /// <summary>Local point whose world position, after the car has turned, is the repair's reference.</summary>
    public readonly Vector3 OriginalPoint;
    /// <summary>Local start of the probe ray that finds the dent's spot on the shell.</summary>
    public readonly Vector3 RayStart;
    /// <summary>Local point the probe ray runs towards.</summary>
    public readonly Vector3 RayEnd;
    /// <summary>true: pressed along the surface normal; false: against it. Also the initial drag state.</summary>
    public readonly bool StartIsSunk;
    public readonly bool IsMirrorDrag;
    public readonly float impactScale;
    /// <summary>Camera offset from the car's position while this dent is worked on.</summary>
    public readonly Vector3 cameraPos;
    /// <summary>The car's local turn about the vertical axis, in degrees, for this dent.</summary>
    public readonly float carRotateY;
    /// <summary>Car resource row of the broken shell model.</summary>
    public readonly int ResId;
    /// <summary>Reward groups; all part ids of a drawn group are granted together.</summary>
    public readonly int[][] RewardGroups;
    /// <summary>Cumulative thresholds, one per group; the last is the range of the draw.</summary>
    public readonly int[] RewardGroupRate;
    /// <summary>Red, green, blue, alpha (0 to 255) painted on the dented area.</summary>
    public readonly int[] BrokenColor;
    /// <summary>Text key of the customer's request line.</summary>
    public readonly string LanguageId;
    /// <summary>Seconds the request line is shown.</summary>
    public readonly float LanguageTime;

    public Data_GenBrokenCarClass(int ID, int CarId, Vector3 OriginalPoint, Vector3 RayStart, Vector3 RayEnd,
        bool StartIsSunk, bool IsMirrorDrag, float impactScale, Vector3 cameraPos, float carRotateY, int ResId,
        int[][] RewardGroups, int[] RewardGroupRate, int[] BrokenColor, string LanguageId, float LanguageTime)
    {
        this.ID = ID;
        this.CarId = CarId;
        this.OriginalPoint = OriginalPoint;
        this.RayStart = RayStart;
        this.RayEnd = RayEnd;
        this.StartIsSunk = StartIsSunk;
        this.IsMirrorDrag = IsMirrorDrag;
        this.impactScale = impactScale;
        this.cameraPos = cameraPos;
        this.carRotateY = carRotateY;
        this.ResId = ResId;
        this.RewardGroups = RewardGroups;
        this.RewardGroupRate = RewardGroupRate;
        this.BrokenColor = BrokenColor;
        this.LanguageId = LanguageId;
        this.LanguageTime = LanguageTime;
    }
}
