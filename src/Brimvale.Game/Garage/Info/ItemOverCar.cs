using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Info;

/// <summary>
/// A car row of the appraisal result: the car's icon filling up to its collection progress over its dark
/// silhouette, grey star marks, the progress in percent with a mark when it rose this run, and the car's
/// name once the set is complete ("? ? ?" before).
/// </summary>
public class ItemOverCar : Mono
{
    public const string UnknownName = "? ? ?";
    private const float RowScale = 0.75f;
    private static readonly Color Silhouette = new(0f, 0f, 0f, 0.5f);

    public Image? bg;
    public Image? carIcon0;
    public Image? carIcon;
    public Transform? gridStar;
    public Text? progress;
    public Image? up;
    public Text? carName;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Image(this, ItemOverCarPaths.bg);
        carIcon0 = DialogBind.Image(this, ItemOverCarPaths.carIcon0);
        carIcon = DialogBind.Image(this, ItemOverCarPaths.carIcon);
        gridStar = transform.Find(ItemOverCarPaths.gridStar);
        progress = DialogBind.Text(this, ItemOverCarPaths.progress);
        up = DialogBind.Image(this, ItemOverCarPaths.up);
        carName = DialogBind.Text(this, ItemOverCarPaths.carName);
    }

    /// <summary>Fills the row for <paramref name="carId"/>; <paramref name="rose"/> when this run raised its progress.</summary>
    public void Show(int carId, bool rose)
    {
        transform.LocalScale = new Vector3(RowScale, RowScale, 1f);
        float p = Checking.CarProgress(carId);
        if (carIcon != null)
        {
            carIcon.Sprite = Checking.Icon(carId);
            carIcon.FillAmount = 0f;
            ITwine.ImageFillAmount(carIcon, p, 1f, null);
        }
        if (carIcon0 != null)
        {
            carIcon0.Sprite = Checking.Icon(carId);
            carIcon0.Color = Silhouette;
        }
        if (gridStar != null) StarMarks.Show(gridStar, Checking.StarMax(Checking.GetBodyId(carId)), -1);
        if (progress != null) progress.Content = (int)(p * 100f) + "%";
        up?.GameObject.SetActive(rose);
        if (carName != null) carName.Content = p >= 1f ? Checking.PartName(carId) : UnknownName;
    }
}
