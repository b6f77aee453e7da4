using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Leap;

/// <summary>The leap HUD: distance, speed and boost fuel of the run, and the boost button held to boost.</summary>
public class UIDriving : Mono
{
    public Image? progress;
    public Text? local_distance;
    public Text? distance;
    public Text? local_speed;
    public Text? speed;
    public Image? addSpeed;
    public Text? local_addSpeed;
    public ButtonPress? press;
    public float displaySpeed;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        progress = DialogBind.Image(this, UIDrivingPaths.progress);
        local_distance = DialogBind.Text(this, UIDrivingPaths.local_distance);
        distance = DialogBind.Text(this, UIDrivingPaths.distance);
        local_speed = DialogBind.Text(this, UIDrivingPaths.local_speed);
        speed = DialogBind.Text(this, UIDrivingPaths.speed);
        addSpeed = DialogBind.Image(this, UIDrivingPaths.addSpeed);
        local_addSpeed = DialogBind.Text(this, UIDrivingPaths.local_addSpeed);
        if (addSpeed != null)
        {
            press = addSpeed.GameObject.AddComponent<ButtonPress>();
            press.Init(null, DriveMgr.Down, DriveMgr.Up);
        }
        displaySpeed = Data_Normal.data[0].DisplaySpeed;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_distance, "Common_154");
        DialogBind.Write(local_speed, "Common_155");
        DialogBind.Write(local_addSpeed, "Common_156");
    }

    /// <summary>The distance in metres and the speed along the course, shown as trunc(factor x speed) km/h.</summary>
    public void UpdateDistance(int distanceNow, float speedNow)
    {
        if (distance != null) distance.Content = distanceNow + "M";
        if (speed != null) speed.Content = (int)(displaySpeed * speedNow) + "km/h";
    }

    /// <summary>The fuel bar's share; the image keeps it within 0 to 1.</summary>
    public void UpdateProgress(float share)
    {
        if (progress != null) progress.FillAmount = share;
    }
}
