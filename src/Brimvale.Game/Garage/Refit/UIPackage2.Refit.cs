/*
 * Moves the previewed parts into the saved car and reports the difference. sure1OnClick decides
 * whether to ask first, and both ways end in Sure2. There partsSee supplies the changes and
 * partsDefault, the list SelectCar took from the saved data, receives them, so stars and price are
 * measured once before the loop and once after it.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Garage.Refit;

/// <summary>Confirming the preview: the saved car takes the previewed parts and the result panel shows what changed.</summary>
public partial class UIPackage2
{
    /// <summary>The first refit of a game fits at once; every later one asks first, listing the previewed parts.</summary>
    public void sure1OnClick()
    {
        if (partsSee.Count == 0) return;
        if (GameContext.Store.GetInt(SaveKeys.GuidePackage2, 0) == 0)
        {
            GameContext.Store.SetInt(SaveKeys.GuidePackage2, 1);
            Sure2();
            return;
        }
        UITip2.Tip("Common_0", "Common_1", "Common_2", NewPart(), Sure2);
    }

    public void Sure2()
    {
        if (partsDefault.Count == 0 || partsSee.Count == 0) return;
        if (PaintObjectMgr.car is { } garageCar) EffectMgr.Play(PathEffect.fx_firework, garageCar.transform.Position, 4f, 1f);
        UIMgr.Close(PathUI.UIPackage2, true);
        UIMgr.Open(PathUI.UIPackage2Success);

        int starOld = Checking.CarStarReal(partsDefault);
        long priceOld = Checking.CarPrice(partsDefault);
        // A copy is needed because the loop below changes the saved car behind partsDefault; the
        // result panel would otherwise get the new parts as the old ones.
        var partsOld = new List<PartInfo>(partsDefault);
        int bodyId = partsDefault[0].partId;
        int carIndex = Checking.CarIndex(tempPackage?.bodyId ?? bodyId);
        foreach (var (type, part) in partsSee)
            DataCarMgr.ChangePart(carIndex, (int)type, part);
        int starNew = Checking.CarStarReal(partsDefault);
        long priceNew = Checking.CarPrice(partsDefault);
        UIMgr.Get<UIPackage2Success>()?.UpdateUI(partsOld, NewPartsFull(), starOld, starNew, priceOld, priceNew);

        UpdateGridPart();
        UpdateAttr();
        UpdateTop1();
        sure1?.GameObject.SetActive(false);

        int carId = Checking.GetCarId(bodyId);
        GameEvent.onRefitCar?.Invoke(carId);
        GameEvent.onRefitCarParts?.Invoke(carId, NewPart());
        Statistics.Invoke(StatisticsType.RefitCar, carId);
        resetCameraOnClick();
        // Saved last, after the parts are changed and the listeners have run.
        DataMgr.Save();
    }
}
