namespace Brimvale.Game.Wiring.Navigation;

/// <summary>Where each open module leads: a scene switch and the module's panel, as <see cref="GoToModule"/> goes there.</summary>
public static class ModuleRoutes
{
    public static void GoTo(GameModule mod, List<object>? para)
    {
        switch (mod)
        {
            case GameModule.UIMain:
                ObjectMgr.DefaultScene0(null);
                break;
            case GameModule.CustomerFlowUpgrade:
                ObjectMgr.DefaultScene0_Customer(() => UIReporting.OpenUI(1));
                break;
            case GameModule.Stage:
                int stage = Math.Max(0, GoToModule.Arg(para, 0) ?? 0);
                ObjectMgr.DefaultScene0(() => UIStage.OpenUI(stage));
                break;
            case GameModule.Package:
                ObjectMgr.DefaultScene2_Package();
                break;
            case GameModule.Rebuild:
                ObjectMgr.DefaultScene2_Package2();
                break;
            case GameModule.Handbook:
                ObjectMgr.DefaultScene0_Customer(() => OpenHandbook(para));
                break;
            case GameModule.UIReporting:
                ObjectMgr.DefaultScene0_Customer(() => UIMgr.Open(PathUI.UIReporting));
                break;
            case GameModule.UIStageDrive:
                UIMgr.Open(PathUI.UIStageDrive);
                break;
            case GameModule.TaskSystem:
                UIMgr.Open(PathUI.UITaskSystemPanel);
                break;
            case GameModule.Shop:
                break;
            case GameModule.CarLevelStarInfoPanel:
                if (para == null || para.Count == 0) break;
                int carId = GoToModule.Arg(para, 0) ?? 0;
                int tab = para.Count == 2 ? GoToModule.Arg(para, 1) ?? 1 : 1;
                (UIMgr.Open(PathUI.UICarInfo) as UICarInfo)?.Show(carId, tab);
                break;
            default:
                GoToModule.GotoDefaultCondition(mod);
                break;
        }
    }

    /// <summary>
    /// The car book, at the car when exactly one is given; its entry then pulses while the book is open. The
    /// book's open and close actions read the entry when they run, since the page may change in between.
    /// </summary>
    private static void OpenHandbook(List<object>? para)
    {
        if (para == null || para.Count != 1)
        {
            UIBook.ToReviewCar(-1);
            return;
        }
        var book = UIBook.ToReviewCar(GoToModule.Arg(para, 0) ?? -1);
        if (book == null) return;
        book.openAction = _ => GoToModule.PlayAni(GameModule.Handbook, UIBook.ToCarTrans);
        book.closeAction = _ => GoToModule.StopAni(GameModule.Handbook, UIBook.ToCarTrans);
        book.openAction(book);
    }
}
