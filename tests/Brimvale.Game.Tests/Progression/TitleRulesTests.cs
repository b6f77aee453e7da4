
/*
 * Checks the title rules by calling TitleMgr directly, with no panel involved: first the
 * arithmetic of privileges, then the conditions and effects of a level-up. The fixture supplies
 * the save and the record of announcements, and its AtLevel clears that record after climbing, so
 * what a test finds there comes from the call it makes.
 */
namespace Brimvale.Game.Tests.Progression;

public class PrivilegeTests : TitleFixture
{
    /// <summary>
    /// The value is a percentage, 3 at level 1 and 26 at level 8, so 1000 becomes 1030 or 1260. The
    /// long and int forms drop the fraction, while the float form keeps it: 33 gives 33.99.
    /// </summary>
    [Theory]
    [InlineData(1, 1000L, 1030L)]
    [InlineData(1, 33L, 33L)] // 33.99 is cut toward zero
    [InlineData(8, 1000L, 1260L)]
    [InlineData(8, -1000L, -1260L)] // truncation toward zero, not down
    public void The_income_privilege_of_the_level_in_every_form(int level, long amount, long expected)
    {
        AtLevel(level);
        Assert.Equal(expected, TitleMgr.CalculatePrivilegeAddition(amount, Privilege.IncomeMultiple));
        Assert.Equal((int)expected, TitleMgr.CalculatePrivilegeAddition((int)amount, Privilege.IncomeMultiple));
        Assert.Equal(amount * (1f + level switch { 1 => 0.03f, _ => 0.26f }),
            TitleMgr.CalculatePrivilegeAddition((float)amount, Privilege.IncomeMultiple), 2);
    }

    /// <summary>
    /// At 0 percent the factor is 1, so the whole difference comes from the conversion to float.
    /// Above 2^24 floats are 2 apart and ties go to the even significand, hence 16777219 becomes
    /// 16777220; near 123 million they are 8 apart.
    /// </summary>
    [Theory]
    [InlineData(16_777_217L, 16_777_216L)] // 2^24 + 1 has no float: the nearest is 2^24
    [InlineData(16_777_219L, 16_777_220L)]
    [InlineData(123_456_789L, 123_456_792L)]
    [InlineData(2300L, 2300L)]
    public void Amounts_pass_through_single_precision_even_at_zero_percent(long amount, long expected)
    {
        Assert.Equal(0, TitleMgr.GetPrivilegeValue((int)Privilege.SalePriceRaise));
        Assert.Equal(expected, TitleMgr.CalculatePrivilegeAddition(amount, Privilege.SalePriceRaise));
    }

    [Fact]
    public void Values_by_level_and_privilege()
    {
        AtLevel(8);
        Assert.Equal(100, TitleMgr.GetPrivilegeValue((int)Privilege.OfflineIncomeBonus));
        Assert.Equal(26, TitleMgr.GetPrivilegeValue((int)Privilege.IncomeMultiple));
        Assert.Equal(0, TitleMgr.GetPrivilegeValue((int)Privilege.AdIncomeBonus));
        // An id without a value at this level reads as 0 instead of throwing.
        Assert.Equal(0, TitleMgr.GetPrivilegeValue(99));
    }

    [Fact]
    public void A_flat_privilege_adds_its_value_and_an_unknown_type_is_logged_with_its_fallbacks()
    {
        Assert.Equal(1010, TitleMgr.Apply(1000, 10, Data_Privilege.FlatType));
        Assert.Equal(1010L, TitleMgr.Apply(1000L, 10, Data_Privilege.FlatType));
        Assert.Equal(1010f, TitleMgr.Apply(1000f, 10, Data_Privilege.FlatType));
        Assert.Empty(Errors);

        // For an unknown type the int and float forms return 0 but the long form returns the
        // amount unchanged. Each call logs once, which makes the three errors.
        Assert.Equal(0, TitleMgr.Apply(1000, 10, 7));
        Assert.Equal(0f, TitleMgr.Apply(1000f, 10, 7));
        Assert.Equal(1000L, TitleMgr.Apply(1000L, 10, 7));
        Assert.Equal(3, Errors.Count(e => e == "特权类型错误"));
    }
}

public class LevelUpTests : TitleFixture
{
    /// <summary>
    /// The requirement is inclusive: exactly 50 is enough at level 1 and exactly 200 at level 2. At
    /// level 8 no amount helps.
    /// </summary>
    [Theory]
    [InlineData(1, 49, false)]
    [InlineData(1, 50, true)]
    [InlineData(2, 199, false)]
    [InlineData(2, 200, true)]
    [InlineData(8, 5000, false)]
    public void The_requirement_of_the_level_decides(int level, int exp, bool can)
    {
        AtLevel(level, exp);
        Assert.Equal(can, TitleMgr.CanLevelUp());
    }

    [Fact]
    public void The_developer_switch_is_no_bypass_outside_an_editor()
    {
        TitleTaskHelper.ignoreTitleTaskUpgradeLimit = true;
        Assert.False(TitleMgr.CanLevelUp());
    }

    /// <summary>
    /// Level 2 needs 200, so 100 gives 0.5, and 250 would give 1.25 but stops at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(250, 1f)]
    [InlineData(0, 0f)]
    public void Progress_is_clamped(int exp, float progress)
    {
        AtLevel(2, exp);
        Assert.Equal(progress, TitleMgr.GetCurrentProgress());
    }

    /// <summary>
    /// Of 60 experience 50 were needed, and the other 10 are not carried over. The analytics event
    /// names the level reached, not the one left.
    /// </summary>
    [Fact]
    public void From_1_to_2_the_surplus_is_lost_and_only_the_level_up_sounds()
    {
        AtLevel(1, 60);

        TitleMgr.LevelUp(false);

        Assert.Equal(2, player.titleLv);
        Assert.Equal(0, player.titleExp);
        Assert.Equal(new[] { "level up 2", "sound 2" }, said);
        Assert.Equal(("gt_title", "{\"stitle_id\":\"2\"}"), analytics.Single());
    }

    /// <summary>
    /// Setting the level to 3 makes the property itself play sound 2 and send the trigger, ahead of
    /// the event and sound of LevelUp. Setting it to 2 does neither.
    /// </summary>
    [Fact]
    public void From_2_to_3_the_level_property_sounds_and_tells_the_tutorial_first()
    {
        AtLevel(2, 200);

        TitleMgr.LevelUp(false);

        Assert.Equal(new[] { "sound 2", "TitleLevel 3", "level up 3", "sound 2" }, said);
        Assert.Equal("{\"stitle_id\":\"3\"}", analytics.Single().Json);
    }

    [Fact]
    public void Short_of_experience_nothing_happens_unless_forced()
    {
        AtLevel(1, 49);
        TitleMgr.LevelUp(false);
        Assert.Equal(1, player.titleLv);

        TitleMgr.LevelUp(true);
        Assert.Equal(2, player.titleLv);
    }

    /// <summary>
    /// Force waives only the experience requirement, not the level cap; the experience is kept and
    /// no analytics event is sent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_top_level_nothing_happens_even_forced(bool force)
    {
        AtLevel(8, 5000);

        TitleMgr.LevelUp(force);

        Assert.Equal(8, player.titleLv);
        Assert.Equal(5000, player.titleExp);
        Assert.Empty(said);
        Assert.Empty(analytics);
    }
}
