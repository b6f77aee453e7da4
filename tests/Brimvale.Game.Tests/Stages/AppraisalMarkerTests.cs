using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// The part markers over the car on the tray, at each window shape the game supports: a tap at a marker washes
/// that part, and on no car model does one marker lie over another.
/// </summary>
public abstract class AppraisalMarkerTests : WorkshopFixture
{
    private static readonly string[] Markers = { "body", "glass", "engine", "wheel" };

    /// <summary>A finger's slack between two markers, as a share of a marker's width.</summary>
    private const float MinGapShare = 0.125f;

    protected AppraisalMarkerTests(int screenWidth, int screenHeight) : base(screenWidth, screenHeight) { }

    private PaintObject OnTray()
    {
        EnterStage(0);
        TapCar(RowCar("car2001"));
        Seconds(4f);
        return PaintObjectMgr.car!;
    }

    private static Rect ScreenBox(string marker)
    {
        Canvas.ForceUpdateCanvases();
        var corners = At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.paint + "/" + marker).RectTransform!.GetWorldCorners();
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>How far apart two boxes are along the axis that parts them most; below 0 they overlap.</summary>
    private static float Gap(Rect a, Rect b) =>
        MathF.Max(MathF.Max(a.XMin, b.XMin) - MathF.Min(a.XMax, b.XMax), MathF.Max(a.YMin, b.YMin) - MathF.Min(a.YMax, b.YMax));

    [Fact]
    public void A_tap_at_the_middle_of_each_marker_washes_that_part()
    {
        var car = OnTray();
        for (int part = 0; part < Markers.Length; part++)
        {
            Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.paint + "/" + Markers[part]);
            Assert.Equal((EnumPart)part, car.paintType);
            Seconds(1.2f);
            Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.topClose);
            Seconds(2.2f); // the bonnet shuts before the camera flies back
        }
        Assert.Empty(car.paintList);
    }

    [Fact]
    public void No_marker_lies_over_another_on_any_car_model()
    {
        var tray = OnTray();
        var crowded = new List<string>();
        foreach (int carId in Data_Car.data.Keys.Order())
        {
            // Each model in turn stands where the tray car stands; the panel follows the car it is given.
            var shown = PaintObjectMgr.Load(Checking.CarPartsDefaultInfo(carId))!;
            shown.transform.Position = tray.transform.Position;
            shown.transform.Rotation = tray.transform.Rotation;
            PaintObjectMgr.car = shown;
            Frames(1);
            var boxes = Markers.Select(ScreenBox).ToArray();
            for (int i = 0; i < boxes.Length; i++)
                for (int j = i + 1; j < boxes.Length; j++)
                {
                    float gap = Gap(boxes[i], boxes[j]);
                    if (gap < boxes[i].Width * MinGapShare) crowded.Add($"car {carId}: {Markers[i]} and {Markers[j]} {gap:0.0} px apart");
                }
            shown.Destroy();
        }
        PaintObjectMgr.car = tray;
        Assert.Empty(crowded);
    }
}

public sealed class AppraisalMarkersOnAPhoneWindow() : AppraisalMarkerTests(540, 960);

public sealed class AppraisalMarkersOnAWideWindow() : AppraisalMarkerTests(1280, 720);

public sealed class AppraisalMarkersOnATallPhone() : AppraisalMarkerTests(1080, 2340);
