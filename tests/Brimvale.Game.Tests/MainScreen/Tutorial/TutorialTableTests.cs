/*
 * Checks the tutorial table Data_PlayerGuidance as plain data, without booting the game or opening
 * a panel. The rows are copied once into a list that the facts only read, so they can run in any
 * order. Two facts pin down how ids, groups and view types are spread, and the others hold each
 * row to the rules its view, trigger and text must keep. Adding or moving a step therefore means
 * changing the numbers here along with the table.
 */
using Trigger = Brimvale.Game.MainScreen.Tutorial.PlayerGuidanceMgr.GuidanceTriggerEnum;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>The tutorial script's invariants and its cross-references to the texts and to itself.</summary>
public sealed class TutorialTableTests
{
    private static readonly IReadOnlyCollection<Data_PlayerGuidanceClass> Rows = Data_PlayerGuidance.data.Values.ToList();

    [Fact]
    public void The_script_has_78_steps_in_nine_groups_of_consecutive_ids()
    {
        Assert.Equal(Enumerable.Range(1, 78), Data_PlayerGuidance.data.Keys.Order());
        // Maps each group to its first id. Together with the unbroken runs checked below this
        // fixes the ends as well: group 2 must be steps 23 to 25, because group 3 starts at 26.
        var firsts = new Dictionary<int, int> { [1] = 1, [2] = 23, [3] = 26, [4] = 44, [5] = 48, [6] = 68, [7] = 76, [8] = 77, [9] = 78 };
        foreach (var group in Rows.GroupBy(r => r.Group))
        {
            var ids = group.Select(r => r.ID).Order().ToList();
            Assert.Equal(firsts[group.Key], ids[0]);
            Assert.Equal(Enumerable.Range(ids[0], ids.Count), ids);
        }
        // Finds a group listed in the map that has no rows, which the loop would never visit.
        Assert.Equal(firsts.Keys.Order(), Rows.Select(r => r.Group).Distinct().Order());
    }

    [Fact]
    public void Views_split_39_dialogue_33_mask_6_finger_and_only_step_63_bends_its_arrow()
    {
        // 39 + 33 + 6 makes 78, the whole table, so no row can have a view type outside these
        // three.
        Assert.Equal(39, Rows.Count(r => r.GuideType == GuidanceTypeEnum.DialogueFull));
        Assert.Equal(33, Rows.Count(r => r.GuideType == GuidanceTypeEnum.BlackScreenFull));
        Assert.Equal(new[] { 12, 55, 61, 63, 65, 66 }, Rows.Where(r => r.GuideType == GuidanceTypeEnum.FingerFull).Select(r => r.ID).Order());
        Assert.Equal(new[] { 63 }, Rows.Where(r => r.isBendArrow).Select(r => r.ID));
    }

    [Fact]
    public void Each_view_ends_on_what_it_shows()
    {
        foreach (var row in Rows)
        {
            switch (row.GuideType)
            {
                case GuidanceTypeEnum.DialogueFull:
                    Assert.Equal((Trigger.ClickBtn, Data_PlayerGuidance.DialogueButtonPath), (row.FinishTrigger, row.FinishCondition));
                    // A dialogue has no target, and the table writes that as the four-letter
                    // string "null", not as a null reference.
                    Assert.Equal(("null", 0f), (row.LightTarget, row.Show3DRadius));
                    break;
                case GuidanceTypeEnum.BlackScreenFull:
                    Assert.False(string.IsNullOrEmpty(row.LightTarget) || row.LightTarget == "null", $"step {row.ID} lights nothing");
                    // The lit control is also the one that ends the step, so both columns must
                    // hold the same path.
                    Assert.Equal(row.LightTarget, row.FinishCondition);
                    Assert.Equal(row.IsFind3D ? Trigger.Click3DModel : Trigger.ClickBtn, row.FinishTrigger);
                    Assert.True(row.Show3DRadius > 0f);
                    break;
                case GuidanceTypeEnum.FingerFull:
                    Assert.NotEqual(Trigger.ClickBtn, row.FinishTrigger);
                    // The first index picks the start or the end of the path, the second x or y. A
                    // difference on one axis is enough, so a straight up or sideways stroke
                    // passes.
                    Assert.True(row.FingerPos[0, 0] != row.FingerPos[1, 0] || row.FingerPos[0, 1] != row.FingerPos[1, 1], $"step {row.ID} has no path");
                    break;
            }
            if (row.GuideType != GuidanceTypeEnum.FingerFull)
                Assert.All(new[] { row.FingerPos[0, 0], row.FingerPos[0, 1], row.FingerPos[1, 0], row.FingerPos[1, 1] }, v => Assert.Equal(0f, v));
            Assert.Equal((2, 0), (row.LightType, row.AdjustDesPos));
        }
    }

    [Fact]
    public void Every_group_starts_on_a_trigger_of_its_own_and_the_manager_raises_only_none_inside()
    {
        foreach (var group in Rows.GroupBy(r => r.Group))
        {
            var first = group.MinBy(r => r.ID)!;
            Assert.NotEqual(Trigger.None, first.StartTigger);
        }
        // A step without a start trigger still carries a condition, the string "0", not an empty
        // one.
        Assert.All(Rows.Where(r => r.StartTigger == Trigger.None), r => Assert.Equal("0", r.StartCondition));
    }

    [Fact]
    public void Every_step_names_a_text_of_the_table_and_only_finger_steps_have_empty_words()
    {
        foreach (var row in Rows)
        {
            Assert.StartsWith("UIGuide_", row.DesContent);
            string english = Data_Language.GetById(row.DesContent, LanguageType.English);
            // A lookup that answers with the id itself counts as a missing text.
            Assert.NotEqual(row.DesContent, english);
            // Holds in both directions: a finger step with words fails, and so does a dialogue or
            // mask step without them.
            Assert.Equal(row.GuideType == GuidanceTypeEnum.FingerFull, english.Length == 0);
        }
        Assert.DoesNotContain(Rows, r => r.DesContent == "UIGuide_67");
    }
}
