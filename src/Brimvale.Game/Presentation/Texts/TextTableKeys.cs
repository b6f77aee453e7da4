/*
 * Builds the ordered list of text keys from a compact layout of runs, once, when the type is
 * initialised. Plain and Range create the runs, Layout fixes their order, and Expand turns them
 * into strings that All keeps. Nothing here compares the result with the rows that TextTableFile
 * reads, so a key added to the data files must also be added to Layout to appear in All.
 */
namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// Every key of the text table, in table order. Written as runs of a prefix and a number range plus a few
/// plain keys, because the table is mostly numbered families; the rows themselves live in the data files.
/// </summary>
internal static class TextTableKeys
{
    /// <summary>A prefix followed by every number from <see cref="From"/> to <see cref="To"/>, or one plain key.</summary>
    private readonly record struct Run(string Prefix, int From, int To)
    {
        /// <summary>
        /// An inverted range marks a plain key, so no extra flag is needed. A run with From equal
        /// to To is still a range and yields one numbered key.
        /// </summary>
        public bool IsPlain => From > To;
    }

    /// <summary>
    /// The bounds 1 and 0 are chosen only because they make IsPlain true; they never reach the
    /// key's text.
    /// </summary>
    private static Run Plain(string key) => new(key, 1, 0);
    /// <summary>
    /// Both bounds are included, so ("AdStandIn_", 0, 3) gives four keys. Bounds given in the wrong
    /// order would read as a plain key and yield the bare prefix.
    /// </summary>
    private static Run Range(string prefix, int from, int to) => new(prefix, from, to);

    /// <summary>
    /// This must stay above All: static initialisers run in textual order, and Expand would
    /// otherwise find Layout still null. The position of a run also sets the index of its keys. The
    /// ten time keys take 0 to 9 and AdStandIn_0 to AdStandIn_3 take 10 to 13, so inserting a run
    /// shifts all that follow.
    /// </summary>
    private static readonly Run[] Layout =
    {
        Plain("TimeDH"), Plain("TimeDM"), Plain("TimeDS"), Plain("TimeHM"), Plain("TimeHS"), Plain("TimeMS"),
        Plain("TimeD"), Plain("TimeH"), Plain("TimeM"), Plain("TimeS"),
        Range("AdStandIn_", 0, 3),
        Range("UILoading_", 0, 2),
        Range("UISetting_", 0, 3),
        Range("UIReporting_", 0, 4),
        Range("UIMain_", 0, 10),
        Range("UIPackage2_", 0, 6),
        Range("UIPartInfo_", 0, 5),
        Range("UIStageInfo_", 0, 3),
        Range("UIAppraisalOver_", 0, 4),
        Range("UIDiscount_", 0, 8),
        Range("UIRuleDescPanel_", 0, 13),
        Range("UIPackage_", 0, 4),
        Range("UIBuildingParking_", 0, 5),
        Range("OfflineIncome_", 0, 3),
        Range("UIBook_", 0, 2),
        // There has never been a "Common_122".
        Range("Common_", 0, 121),
        Range("Common_", 123, 177),
        Range("StageDrive_", 0, 4),
        Range("UITitle_", 0, 8),
        Range("TaskDes_", 1, 30),
        Range("TitleAttr_", 0, 3),
        Range("CarAttr_", 0, 7),
        Range("Title_", 0, 7),
        Range("Task_", 0, 21),
        Range("StarDes_", 0, 16),
        Range("Part_", 1001, 1029),
        Range("Part_", 2001, 2029),
        Range("Part_", 3001, 3029),
        Range("Part_", 4001, 4029),
        Range("Part_", 5001, 5029),
        Range("Part_", 6001, 6029),
        Range("Part_", 7001, 7015),
        Range("Part_", 2101, 2185),
        Range("PartDes_", 2001, 2029),
        Range("PartDes_", 3001, 3029),
        Range("PartDes_", 4001, 4029),
        Range("PartDes_", 5001, 5029),
        Range("PartDes_", 6001, 6029),
        Range("PartDes_", 7001, 7015),
        Range("PartDes_", 2101, 2185),
        Plain("PartDes_2201"),
        Range("CarType_", 0, 2),
        Range("PartType_", 0, 5),
        Range("", 4, 41),
        Range("", 101, 105),
        Range("", 201, 215),
        Range("", 301, 303),
        Plain("401"),
        Range("", 501, 503),
        Plain("510"), Plain("511"),
        Range("", 520, 522),
        Range("", 530, 532),
        Range("", 540, 542),
        Plain("550"), Plain("551"),
        Plain("560"), Plain("561"),
        Plain("570"), Plain("571"),
        Plain("580"), Plain("581"),
        Plain("590"), Plain("591"),
        Plain("595"), Plain("596"),
        Plain("601"), Plain("602"),
        Range("", 610, 618),
        Range("", 630, 632),
        Range("", 640, 643),
        Range("", 650, 653),
        Range("", 701, 710),
        Range("Double", 1, 7),
        Range("WashCar", 0, 2),
        Plain("WashCarName1"),
        Range("WashCarDesc", 1, 10),
        Plain("BrokenCar1"), Plain("BrokenCar2"),
        Plain("addMoneyAd"),
        Plain("brokenCarStage1"),
        Plain("brokenCar1001"), Plain("brokenCar1003"), Plain("brokenCar1004"), Plain("brokenCar1006"),
        Plain("brokenCar1008"), Plain("brokenCar1009"), Plain("brokenCar1012"),
        Plain("returnButton"),
        Range("Modiinfo", 1, 16),
        Range("Upgradeinfo", 1, 6),
        Plain("UIBookGradeLv1"), Plain("UIBookGradeLv2"),
        Range("Mtasks", 1, 26),
        Plain("lockmodule5"), Plain("lockmodule8"),
        Plain("gameModuleLimitTitle"),
        Plain("lockmodule10"),
        Range("IdentificationTips", 1, 3),
        Range("Manager_", 1, 8),
        Range("UICarInfo", 1, 4),
        Range("UIGuide_", 0, 78),
        Range("lockmodule", 13, 15),
        Plain("Tasktips"),
        Plain("Unlockwash"),
        Plain("packageTopDesc"),
        Range("Praise", 1, 3),
        Plain("Washname"),
        Range("SaveFolder_", 0, 1),
    };

    /// <summary>All the keys in table order.</summary>
    public static readonly IReadOnlyList<string> All = Expand();

    /// <summary>
    /// Walks the runs in order and neither sorts nor removes duplicates, so overlapping ranges of
    /// one prefix would list a key twice.
    /// </summary>
    private static IReadOnlyList<string> Expand()
    {
        // The capacity is only a starting size; the list grows if the layout yields more.
        var keys = new List<string>(1216);
        foreach (var run in Layout)
        {
            if (run.IsPlain)
            {
                keys.Add(run.Prefix);
                continue;
            }
            // Numbers are written without padding, and an empty prefix leaves the number alone:
            // ("", 4, 41) gives "4" to "41".
            for (int n = run.From; n <= run.To; n++)
                keys.Add(run.Prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // The wrapper keeps callers from casting the shared list back to a List and changing it.
        return keys.AsReadOnly();
    }
}
