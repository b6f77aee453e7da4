using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>One part group of the car in the assembly panel: its silhouette, a progress fill and a done mark.</summary>
public class ItemPackagePart : Mono
{
    private static readonly Color Waiting = new(1f, 1f, 1f, 0.5f);

    public Image? bg;
    public Image? progress;
    public Image? icon;
    public Image? complete;
    private System.Numerics.Vector2 iconBox;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Image(this, ItemPackagePartPaths.bg);
        progress = DialogBind.Image(this, ItemPackagePartPaths.progress);
        icon = DialogBind.Image(this, ItemPackagePartPaths.icon);
        complete = DialogBind.Image(this, ItemPackagePartPaths.complete);
        iconBox = icon?.RectTransform?.SizeDelta ?? System.Numerics.Vector2.Zero;
    }

    public void Show(int partId)
    {
        if (icon != null)
        {
            icon.Sprite = Checking.Shadow(partId);
            // A body's silhouette is drawn wider than the tile: at its own size it would stick out over the screen's edge.
            icon.SetNativeSizeWithin(iconBox);
        }
        if (bg != null) bg.Color = Waiting;
        if (progress != null) progress.FillAmount = 0f;
        complete?.GameObject.SetActive(false);
    }

    public bool Full => progress != null && progress.FillAmount >= 1f - 1e-4f;

    public void AddProgress(float amount)
    {
        if (progress != null) progress.FillAmount = Math.Min(1f, progress.FillAmount + amount);
    }

    public void Fill()
    {
        if (progress != null) progress.FillAmount = 1f;
    }

    public void SetComplete() => complete?.GameObject.SetActive(true);
}
