namespace Brimvale.Game.Tables.Stage;

/// <summary>One step of the stage bargain; step 0 is the opening offer.</summary>
public sealed class Data_CounterOfferClass
{
    public readonly int Times;
    /// <summary>Price at this step, percent of the stage's entry cost.</summary>
    public readonly int DiscountCoef;
    /// <summary>Percent chance that a press at the step before reaches this one.</summary>
    public readonly int SuccessPro;
    /// <summary>Dealer face image number shown with a success line.</summary>
    public readonly int SuccessFace;
    /// <summary>Text keys (as numbers) of the success lines; one is drawn each time.</summary>
    public readonly int[] SuccessTips;
    public readonly int FailFace;
    public readonly int[] FailTips;
    /// <summary>Percent chance that a failed press towards this step is offered the advertisement retry.</summary>
    public readonly int FailRVPro;
    /// <summary>Sprite path of the bargain button at this step.</summary>
    public readonly string BtnChange;

    public Data_CounterOfferClass(int Times, int DiscountCoef, int SuccessPro, int SuccessFace, int[] SuccessTips,
        int FailFace, int[] FailTips, int FailRVPro, string BtnChange)
    {
        this.Times = Times;
        this.DiscountCoef = DiscountCoef;
        this.SuccessPro = SuccessPro;
        this.SuccessFace = SuccessFace;
        this.SuccessTips = SuccessTips;
        this.FailFace = FailFace;
        this.FailTips = FailTips;
        this.FailRVPro = FailRVPro;
        this.BtnChange = BtnChange;
    }
}
