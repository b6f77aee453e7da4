/*
 * Builds the tutorial table once, as the class is initialised, by running the Rows iterator into a
 * dictionary. Four small builders turn each short call into a full step and fix what its kind has
 * in common: Dialogue ends on the dialogue button, Mask and Mask3D end on the object they light,
 * and Finger ends on a named game event. A step begins on its own trigger or, with Next, straight
 * after the step before it, so ids, groups and triggers have to be changed together.
 */
using Trigger = Brimvale.Game.MainScreen.Tutorial.PlayerGuidanceMgr.GuidanceTriggerEnum;

namespace Brimvale.Game.MainScreen.Tables;

/// <summary>
/// The tutorial script: 78 steps in 9 groups, keyed by step id. A group runs its steps in id order; a step whose
/// start is <see cref="Trigger.None"/> follows its predecessor on its own.
/// </summary>
public static class Data_PlayerGuidance
{
    /// <summary>The dialogue view's full-screen button: a press on it ends a dialogue step.</summary>
    public const string DialogueButtonPath = "UIPlayerGuidance/type2/type2SkipBtn";

    /// <summary>
    /// Must stay above data: static fields are set in textual order, and data's initialiser runs
    /// Rows, which would otherwise read an unset pair with a null condition.
    /// </summary>
    private static readonly (Trigger, string) Next = (Trigger.None, "0");

    private static (Trigger, string) Opened(string panel) => (Trigger.UIOpen, panel);

    /// <summary>
    /// ToDictionary throws on a repeated id, and in a static initialiser that makes later uses of
    /// the class fail too, so a new row needs an id of its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_PlayerGuidanceClass> data = Rows().ToDictionary(row => row.ID);

    /// <summary>
    /// In each call the id, group, start and skip flag come first, except that Finger takes its
    /// finish in the start's place. Group 1 passes skip 0 throughout, so its steps show no skip
    /// button.
    /// </summary>
    private static IEnumerable<Data_PlayerGuidanceClass> Rows()
    {
        // Group 1: the first stage run, from the main screen back to the lot.
        yield return Dialogue(1, 1, Opened("UIMain"), 0, 1.5f, "UIGuide_0");
        yield return Mask(2, 1, Next, 0, "UIMain/bottom/stageBtn/stage", 150f, 0f, "UIGuide_1");
        // Waits for UIStage instead of following on, because step 4 lights a control inside that
        // panel.
        yield return Dialogue(3, 1, Opened("UIStage"), 0, 0f, "UIGuide_2");
        yield return Mask(4, 1, Next, 0, "UIStage/bottom/bg/grid/ItemStageCar0/stageInfo", 150f, 0f, "UIGuide_3");
        yield return Mask(5, 1, Next, 0, "UIStageInfo/#/enter", 150f, 0f, "UIGuide_4");
        yield return Dialogue(6, 1, Opened("UISelectCar"), 0, 0f, "UIGuide_5");
        yield return Mask3D(7, 1, Next, 0, "car2001", 200f, "UIGuide_6");
        yield return Dialogue(8, 1, Opened("UIAppraisal"), 0, 0.5f, "UIGuide_7");
        yield return Dialogue(9, 1, Next, 0, 0f, "UIGuide_8");
        // The part is named twice: in the last segment of this target and in the condition of step
        // 12, which ends when "wheel" is complete. Steps 53 and 55 pair "engine" in the same way.
        yield return Mask(10, 1, Next, 0, "UIAppraisal/center/paint/wheel", 150f, 0f, "UIGuide_9");
        yield return Dialogue(11, 1, (Trigger.StartPaint, "null"), 0, 0f, "UIGuide_10");
        // The finger travels level from x -300 to 330 at y 180. The target is empty, and the paint
        // event ends the step, not a tap.
        yield return Finger(12, 1, (Trigger.CompletePaint, "wheel"), 0, "", true, "UIGuide_11", (-300f, 180f), (330f, 180f));
        yield return Dialogue(13, 1, (Trigger.FinishPaint, "null"), 0, 0f, "UIGuide_12");
        yield return Mask(14, 1, Next, 0, "UIAppraisal/down/downSelect/select", 150f, 0f, "UIGuide_13");
        yield return Mask(15, 1, Opened("UIAppraisalOver"), 0, "UIAppraisalOver/node/get", 150f, 0f, "UIGuide_14");
        yield return Dialogue(16, 1, Next, 0, 0.5f, "UIGuide_15");
        yield return Mask(17, 1, Next, 0, "UIRewardCar/go", 150f, 0f, "UIGuide_16");
        yield return Dialogue(18, 1, Next, 0, 1f, "UIGuide_17");
        yield return Mask(19, 1, Next, 0, "UIPackage/bottom/ad", 150f, 0f, "UIGuide_18");
        yield return Dialogue(20, 1, Opened("UIPackageSuccess"), 0, 1f, "UIGuide_19");
        yield return Mask(21, 1, Next, 0, "UIPackageSuccess/close", 150f, 0f, "UIGuide_20");
        // The same start as step 1; the group's id order tells them apart. The words wait 3
        // seconds after the main screen opens.
        yield return Dialogue(22, 1, Opened("UIMain"), 0, 3f, "UIGuide_21");

        // Group 2: refilling the washes.
        yield return Dialogue(23, 2, (Trigger.OnShowUIAppraisalWashAd, "null"), 1, 0f, "UIGuide_22");
        yield return Mask(24, 2, Next, 1, "UIAppraisal/center/washAd", 150f, 0f, "UIGuide_23");
        yield return Dialogue(25, 2, Next, 1, 0f, "UIGuide_24");

        // Group 3: the refit.
        yield return Dialogue(26, 3, (Trigger.TitleLevel, "4"), 1, 0f, "UIGuide_25");
        // GuideStepPanels takes the text before the first slash, here UITitleUpdateSuccess, and
        // reopens that panel if it is closed, so this segment must stay the panel's own name. Step
        // 28 relies on the same for UITitle.
        yield return Mask(27, 3, Next, 1, "UITitleUpdateSuccess/#/confirmBtn", 150f, 0f, "UIGuide_26");
        // Radius stands before delay in Mask: this is a hole of 100 units and no wait.
        yield return Mask(28, 3, Next, 0, "UITitle/#/#/close", 100f, 0f, "UIGuide_27");
        yield return Mask(29, 3, Next, 1, "UIMain/bottom/packageBtn/packageImg", 150f, 0f, "UIGuide_28");
        yield return Dialogue(30, 3, Next, 1, 0f, "UIGuide_29");
        yield return Mask(31, 3, Next, 1, "UIPackage2/bottom/bottom0/gridCarTop/itemtoppart_2/bg", 150f, 0f, "UIGuide_30");
        yield return Mask(32, 3, Next, 1, "UIPackage2/bottom/bottom0/#/gridCar/itempackage_2003/info", 200f, 0f, "UIGuide_31");
        yield return Mask(33, 3, Next, 1, "UIPackage2/bottom/bottom0/sure0", 150f, 0f, "UIGuide_32");
        yield return Dialogue(34, 3, Next, 1, 0f, "UIGuide_33");
        yield return Dialogue(35, 3, Next, 1, 0f, "UIGuide_34");
        yield return Mask(36, 3, Next, 1, "UIPackage2/bottom/bottom1/#/gridPartTop/itemtoppart_3/bg", 150f, 0f, "UIGuide_35");
        yield return Dialogue(37, 3, Next, 1, 0f, "UIGuide_36");
        yield return Mask(38, 3, Next, 1, "UIPackage2/bottom/bottom1/#/gridPart/itempart_5209/info", 200f, 0f, "UIGuide_37");
        yield return Dialogue(39, 3, Next, 1, 0f, "UIGuide_38");
        yield return Mask(40, 3, Next, 1, "UIPackage2/top/resetCamera", 150f, 0f, "UIGuide_39");
        yield return Dialogue(41, 3, Next, 1, 0f, "UIGuide_40");
        yield return Mask(42, 3, Next, 1, "UIPackage2/bottom/bottom1/sure1", 150f, 0f, "UIGuide_41");
        yield return Dialogue(43, 3, Opened("UIPackage2Success"), 1, 0f, "UIGuide_42");

        // Group 4: a title task and the level-up.
        yield return Dialogue(44, 4, (Trigger.UITitleTask, "101"), 1, 1f, "UIGuide_43");
        yield return Dialogue(45, 4, Next, 1, 0f, "UIGuide_44");
        yield return Mask(46, 4, Next, 1, "UITitle/#/#/#/#/#/taskScrollView/#/taskGroup/UITitleTaskItem(Clone)/finishBtn", 150f, 0f, "UIGuide_45");
        yield return Dialogue(47, 4, Opened("UITitleUpdateSuccess"), 1, 1f, "UIGuide_46");

        // Group 5: a second appraisal and the manual assembly.
        yield return Dialogue(48, 5, (Trigger.OnJoinStageScene, "1"), 1, 0f, "UIGuide_47");
        yield return Mask3D(49, 5, Next, 0, "car2016", 200f, "UIGuide_48");
        yield return Dialogue(50, 5, Opened("UIAppraisal"), 0, 1f, "UIGuide_49");
        yield return Mask(51, 5, Next, 1, "UIAppraisal/down/downSelect/change", 150f, 0f, "UIGuide_50");
        // Follows the tap on the change button directly, so the 3 second delay is what holds the
        // words back.
        yield return Dialogue(52, 5, Next, 0, 3f, "UIGuide_51");
        yield return Mask(53, 5, Next, 0, "UIAppraisal/center/paint/engine", 150f, 0f, "UIGuide_52");
        yield return Dialogue(54, 5, (Trigger.StartPaint, "null"), 0, 0f, "UIGuide_53");
        yield return Finger(55, 5, (Trigger.CompletePaint, "engine"), 0, "", true, "UIGuide_54", (-300f, 180f), (330f, 180f));
        yield return Dialogue(56, 5, (Trigger.FinishPaint, "null"), 0, 0f, "UIGuide_55");
        yield return Mask(57, 5, Next, 0, "UIAppraisal/down/downSelect/select", 150f, 0f, "UIGuide_56");
        yield return Mask(58, 5, Opened("UIAppraisalOver"), 0, "UIAppraisalOver/node/get", 150f, 0f, "UIGuide_57");
        yield return Mask(59, 5, Next, 0, "UIRewardCar/go", 150f, 0.5f, "UIGuide_58");
        yield return Dialogue(60, 5, Next, 1, 0f, "UIGuide_59");
        // Ends on the package event "dragPackage_0", not on a tap, so the condition has to be
        // spelt exactly as the event is raised.
        yield return Finger(61, 5, (Trigger.PackageTrigger, "dragPackage_0"), 1, "RootGame/Main Camera/anchor/0(Clone)", true, "UIGuide_60", (-240f, -821f), (65f, -228f));
        yield return Dialogue(62, 5, Next, 1, 0f, "UIGuide_61");
        yield return Finger(63, 5, (Trigger.PackageTrigger, "rotation_90"), 1, "", true, "UIGuide_62", (365f, 126f), (-300f, 126f), bentArrow: true);
        yield return Dialogue(64, 5, Next, 1, 0f, "UIGuide_63");
        yield return Finger(65, 5, (Trigger.PackageTrigger, "anchor_0.6"), 1, "", false, "UIGuide_64", (365f, -830f), (-300f, -830f));
        yield return Finger(66, 5, (Trigger.PackageTrigger, "dragPackage_5"), 1, "RootGame/Main Camera/anchor/Engine(Clone)", true, "UIGuide_65", (-80f, -772f), (-253f, -58f));
        // The flag does not look for a target, as a dialogue has none; it lets taps reach the
        // scene during the step, which no other dialogue here asks for.
        yield return Dialogue(67, 5, Next, 1, 1f, "UIGuide_66", find3D: true);

        // Group 6: the car book and the car level-up; no title level reaches its start.
        yield return Dialogue(68, 6, (Trigger.TitleLevel, "99"), 1, 0f, "UIGuide_68");
        // Up to step 67 the text key is one below the id (67 has UIGuide_66); from 68 on the two
        // are equal, so one rule does not give the key for both ranges.
        yield return Mask(69, 6, Next, 1, "UITitleUpdateSuccess/#/confirmBtn", 150f, 0f, "UIGuide_69");
        yield return Mask(70, 6, Next, 0, "UITitle/#/#/close", 100f, 0f, "UIGuide_70");
        yield return Mask(71, 6, Next, 1, "UIMain/top/book", 150f, 0f, "UIGuide_71");
        yield return Mask(72, 6, Next, 1, "UIBook/top/scrollview/#/CarGrid/UIBook_Car0", 150f, 0f, "UIGuide_72");
        yield return Dialogue(73, 6, Opened("UIBook_CarDetail"), 1, 0f, "UIGuide_73");
        yield return Mask(74, 6, Next, 1, "UICarInfo/#/carLevelNode/upgradelevelBtm", 150f, 0f, "UIGuide_74");
        yield return Dialogue(75, 6, Next, 1, 0f, "UIGuide_75");

        // Groups 7 to 9: one word on each of three panels.
        yield return Dialogue(76, 7, Opened("UITaskSystemPanel"), 1, 0f, "UIGuide_76");
        // Step 73 waits for the same panel, but in the middle of group 6; here the panel's opening
        // starts a group.
        yield return Dialogue(77, 8, Opened("UIBook_CarDetail"), 1, 0f, "UIGuide_77");
        yield return Dialogue(78, 9, Opened("UICarInfo"), 1, 0f, "UIGuide_78");
    }

    /// <summary>
    /// LightTarget keeps its default "null", as a dialogue lights nothing. The delay holds back the
    /// dialogue itself, and the skip button too when skip is 1.
    /// </summary>
    private static Data_PlayerGuidanceClass Dialogue(int id, int group, (Trigger Kind, string Condition) start, int skip, float delay,
        string text, bool find3D = false) => new()
    {
        ID = id, Group = group, StartTigger = start.Kind, StartCondition = start.Condition,
        FinishTrigger = Trigger.ClickBtn, FinishCondition = DialogueButtonPath, CanSkip = skip,
        GuideType = GuidanceTypeEnum.DialogueFull, IsFind3D = find3D, DesContent = text, DelayShow = delay,
    };

    /// <summary>A mask over a control; the step ends when the tap on it passes through the mask.</summary>
    private static Data_PlayerGuidanceClass Mask(int id, int group, (Trigger Kind, string Condition) start, int skip, string target,
        float radius, float delay, string text) => new()
    {
        ID = id, Group = group, StartTigger = start.Kind, StartCondition = start.Condition,
        FinishTrigger = Trigger.ClickBtn, FinishCondition = target, CanSkip = skip,
        GuideType = GuidanceTypeEnum.BlackScreenFull, LightTarget = target, Show3DRadius = radius, DesContent = text, DelayShow = delay,
    };

    /// <summary>A mask over a car in the stage's row; the step ends when that car is tapped.</summary>
    private static Data_PlayerGuidanceClass Mask3D(int id, int group, (Trigger Kind, string Condition) start, int skip, string car,
        float radius, string text) => new()
    {
        ID = id, Group = group, StartTigger = start.Kind, StartCondition = start.Condition,
        FinishTrigger = Trigger.Click3DModel, FinishCondition = car, CanSkip = skip,
        GuideType = GuidanceTypeEnum.BlackScreenFull, IsFind3D = true, LightTarget = car, Show3DRadius = radius, DesContent = text,
    };

    /// <summary>
    /// Takes the finish where the other builders take the start; both are the same tuple type, so a
    /// start passed by mistake still compiles. The start is fixed to the same pair as Next, so a
    /// finger step follows another step and cannot open a group. The points gain a z of 0: step 12
    /// gives the rows (-300, 180, 0) and (330, 180, 0).
    /// </summary>
    private static Data_PlayerGuidanceClass Finger(int id, int group, (Trigger Kind, string Condition) finish, int skip, string target,
        bool find3D, string text, (float X, float Y) from, (float X, float Y) to, bool bentArrow = false) => new()
    {
        ID = id, Group = group, StartTigger = Trigger.None, StartCondition = "0",
        FinishTrigger = finish.Kind, FinishCondition = finish.Condition, CanSkip = skip,
        GuideType = GuidanceTypeEnum.FingerFull, IsFind3D = find3D, LightTarget = target, DesContent = text,
        FingerPos = new[,] { { from.X, from.Y, 0f }, { to.X, to.Y, 0f } }, isBendArrow = bentArrow,
    };
}
