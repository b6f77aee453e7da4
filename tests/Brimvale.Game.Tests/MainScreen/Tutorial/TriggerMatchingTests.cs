/*
 * Pins down how a reported trigger is compared with the one a tutorial step waits for. Each data
 * row holds a step's kind and condition, a reported kind and content, and the expected answer. The
 * test builds a step from the first pair and puts the question once for its start and once for its
 * finish, so both ends must give the same answer.
 */
using Trigger = Brimvale.Game.MainScreen.Tutorial.PlayerGuidanceMgr.GuidanceTriggerEnum;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>How a trigger is compared with a step's start or finish.</summary>
public sealed class TriggerMatchingTests
{
    /// <summary>
    /// Both ends carry the same pair, so one expected value serves both assertions.
    /// </summary>
    private static Data_PlayerGuidanceClass Step(Trigger kind, string condition) =>
        new() { StartTigger = kind, StartCondition = condition, FinishTrigger = kind, FinishCondition = condition };

    /// <summary>
    /// None ignores the content. StartPaint with condition "null" accepts only empty content, while
    /// PackageTrigger does not read "null" that way. An "anchor_" condition is a minimum: 0.6
    /// accepts 0.6, 0.75 and 512, but refuses 0.59 and text that is no number. UIOpen compares
    /// exactly, down to case and a trailing space.
    /// </summary>
    [Theory]
    [InlineData(Trigger.None, "0", Trigger.None, "anything", true)]
    [InlineData(Trigger.None, "0", Trigger.UIOpen, "0", false)]
    [InlineData(Trigger.StartPaint, "null", Trigger.StartPaint, "", true)]
    [InlineData(Trigger.StartPaint, "null", Trigger.StartPaint, "null", false)]
    [InlineData(Trigger.UIOpen, "UIMain", Trigger.UIOpen, "UIMain", true)]
    [InlineData(Trigger.UIOpen, "UIMain", Trigger.UIOpen, "uimain", false)]
    [InlineData(Trigger.UIOpen, "UIMain", Trigger.UIOpen, "UIMain ", false)]
    [InlineData(Trigger.TitleLevel, "4", Trigger.TitleLevel, "5", false)]
    [InlineData(Trigger.PackageTrigger, "anchor_0.6", Trigger.PackageTrigger, "anchor_0.6", true)]
    [InlineData(Trigger.PackageTrigger, "anchor_0.6", Trigger.PackageTrigger, "anchor_0.75", true)]
    [InlineData(Trigger.PackageTrigger, "anchor_0.6", Trigger.PackageTrigger, "anchor_512", true)]
    [InlineData(Trigger.PackageTrigger, "anchor_0.6", Trigger.PackageTrigger, "anchor_0.59", false)]
    [InlineData(Trigger.PackageTrigger, "anchor_0.6", Trigger.PackageTrigger, "anchor_x", false)]
    [InlineData(Trigger.PackageTrigger, "rotation_90", Trigger.PackageTrigger, "rotation_90", true)]
    [InlineData(Trigger.PackageTrigger, "rotation_90", Trigger.PackageTrigger, "rotation_91", false)]
    [InlineData(Trigger.PackageTrigger, "null", Trigger.PackageTrigger, "", false)]
    [InlineData(Trigger.Click3DModel, "car2001", Trigger.Click3DModel, "car2016", false)]
    public void A_trigger_matches_by_kind_then_by_the_rule_of_its_kind(Trigger stepKind, string condition, Trigger kind, string content, bool matches)
    {
        var step = Step(stepKind, condition);
        Assert.Equal(matches, PlayerGuidanceMgr.CompareTriggerCondition(step, kind, content, start: true));
        Assert.Equal(matches, PlayerGuidanceMgr.CompareTriggerCondition(step, kind, content, start: false));
    }
}
