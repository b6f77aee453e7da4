namespace Brimvale.Game.Lot.Traffic;

/// <summary>The small lot functions that concern the yard cars and the buyers.</summary>
public static class GameController
{
    private const int FirstPromptingModel = 1004;
    private const int MostPrompts = 3;

    public static void UpdateCarSpeed()
    {
        foreach (var car in CarMgr.GetAllCar().Values) car.UpdateSpeed(CarMgr.GetCarSpeed(), 1f);
    }

    public static void OpenPackageView() => GoToModule.GoTo(GameModule.Rebuild);

    /// <summary>
    /// After a model's first arrival, may ask for a rating: from model 1004 on, three times at most, never after a
    /// five-star rating, and not twice on one calendar day.
    /// </summary>
    public static void CheckFiveStarComment(int carTypeID)
    {
        var data = DataMgr.data;
        var today = GameContext.Clock.LocalNow;
        if (carTypeID < FirstPromptingModel || data.isFiveStarComment || data.commentUIShowTimes >= MostPrompts) return;
        if (data.lastCommentTime.Date == today.Date) return;
        data.commentUIShowTimes += 1;
        data.lastCommentTime = today;
        UIMgr.Open(PathUI.UIComment);
    }

    /// <summary>Every buyer still in the space's queue walks to the place of its new index.</summary>
    public static void UpdateCustomerQueue(int parkingID)
    {
        foreach (int id in ParkingMgr.GetCustomerQueueByParkingID(parkingID).ToList())
            CustomerMgr.GetCustomerByID(id)?.UpdateInQueue();
    }

    public static void UpdateCustomerSpeed()
    {
        foreach (var buyer in CustomerMgr.GetAllCustomers().Values) buyer.UpdpateSpeed(CustomerMgr.GetCustomerSpeed());
    }
}
