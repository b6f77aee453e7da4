/*
 * Checks the entities that AutoFollowMgr attaches to a scene target: plain emojis, the
 * WaitingCircle ring and the talk bubble. Creating one places it at the target plus an offset and
 * lists it in _entityDic, and each frame moves it along with the target. It leaves the list and
 * returns to the pool of its path when its lifetime ends or Hide is called. Creating the same path
 * again hands back the pooled object, so several tests look for state that survives from an
 * earlier showing.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Presentation;

public class FollowEntityTests : WidgetFixture
{
    private static readonly Vector3 Up = new(0f, 2.5f, 0f);
    /// <summary>
    /// xUnit builds the class anew for each test, so each one follows its own target.
    /// </summary>
    private readonly Transform target;

    public FollowEntityTests() => target = new GameObject("buyer").Transform;

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of game time.</summary>
    private void Run(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// The entity is still shown about 3.5 s into its 4 s and hidden after about 4.1 s. The second
    /// showing passes -1, which means no time limit, and outlasts 10 s. The unchanged name shows
    /// that reuse does not add another suffix.
    /// </summary>
    [Fact]
    public void An_entity_follows_its_target_hides_after_its_lifetime_and_is_reused_from_its_pool()
    {
        var first = AutoFollowMgr.CreateAutoFollowEntity(PathGame.HappyEmojiPath, target, 4f, Up);
        Assert.Equal(Up, first.transform.Position);

        target.Position = new Vector3(3f, 0f, 1f);
        Frames(1);
        Assert.Equal(new Vector3(3f, 2.5f, 1f), first.transform.Position);

        Run(3.5f);
        Assert.True(first.IsEnable);
        Run(0.6f);
        Assert.False(first.IsEnable);
        Assert.False(first.gameObject.ActiveSelf);
        Assert.Empty(AutoFollowMgr._entityDic);

        var again = AutoFollowMgr.CreateAutoFollowEntity(PathGame.HappyEmojiPath, target, -1f, Up);
        Assert.Same(first, again);
        Assert.Single(AutoFollowMgr._entityDic);
        Assert.Equal("PFB_eff_happy(Clone)", again.gameObject.Name);
        Run(10f);
        Assert.True(again.IsEnable);
    }

    [Fact]
    public void A_lifetime_left_over_from_an_earlier_showing_does_not_hide_the_reused_entity()
    {
        // Counted from here, the first showing is hidden at 1 s and the entity reused at 2 s. The
        // old lifetime would end at 4 s and the new one ends at 6 s, so the checks at 4.5 s and
        // 6.1 s tell the two apart.
        var entity = AutoFollowMgr.CreateAutoFollowEntity(PathGame.AngryEmojiPath, target, 4f, Vector3.Zero);
        Run(1f);
        entity.Hide();
        Run(1f);

        var reused = AutoFollowMgr.CreateAutoFollowEntity(PathGame.AngryEmojiPath, target, 4f, Vector3.Zero);
        Assert.Same(entity, reused);
        Run(2.5f);   // the first lifetime would have run out here
        Assert.True(reused.IsEnable);
        Run(1.6f);
        Assert.False(reused.IsEnable);
    }

    [Fact]
    public void A_missing_target_shows_nothing_and_the_entity_goes_straight_back_to_its_pool()
    {
        var gone = new GameObject("gone").Transform;
        // The variable still holds a reference after this, so the manager is given a destroyed
        // target and not null.
        GameObject.Destroy(gone.GameObject);

        var entity = AutoFollowMgr.CreateAutoFollowEntity(PathGame.HappyEmojiPath, gone, 4f, Up);

        Assert.False(entity.IsEnable);
        Assert.False(entity.gameObject.ActiveSelf);
        Assert.Empty(AutoFollowMgr._entityDic);
        // Getting the same object back proves that the failed showing returned it to the pool.
        Assert.Same(entity, AutoFollowMgr.CreateAutoFollowEntity(PathGame.HappyEmojiPath, target, 4f, Up));
        Assert.Single(AutoFollowMgr._entityDic);
    }

    [Fact]
    public void Hiding_runs_the_hide_callback_once_and_a_second_hide_changes_nothing()
    {
        var entity = AutoFollowMgr.CreateAutoFollowEntity(PathGame.HappyEmojiPath, target, -1f, Up);
        int hidden = 0;
        entity.SetHideCallBack(() => hidden++);

        // If the second call pooled the entity again, two later requests could share one object.
        // The pool count of 1 rules that out, along with a repeated callback.
        entity.Hide();
        entity.Hide();

        Assert.Equal(1, hidden);
        Assert.Equal(1, AutoFollowMgr._poolDic.Count(PathGame.HappyEmojiPath));
    }

    [Fact]
    public void A_destroyed_target_leaves_the_entity_where_it_was_still_shown()
    {
        var entity = AutoFollowMgr.CreateAutoFollowEntity(PathGame.HappyEmojiPath, target, -1f, Up);
        target.Position = new Vector3(5f, 0f, 0f);
        Frames(1);
        // With the target gone the offset can no longer be applied, so the entity keeps its last
        // position, (5, 0, 0) plus Up. Having no time limit, it stays shown until someone hides
        // it.
        GameObject.Destroy(target.GameObject);
        Frames(3);
        Assert.True(entity.IsEnable);
        Assert.Equal(new Vector3(5f, 2.5f, 0f), entity.transform.Position);
    }

    [Fact]
    public void The_ring_fills_as_the_wait_runs_out_and_hides_the_frame_after_it_is_full()
    {
        var ring = AutoFollowMgr.CreateAutoFollowEntity<WaitingCircle>(PathGame.WaitingCirclePath, target, 1f, Vector3.Zero);
        Assert.True(ring.mFillImage1!.GameObject.ActiveSelf);
        Assert.False(ring.mFillImage2!.GameObject.ActiveSelf);

        Run(0.5f);
        Assert.InRange(ring.mFillImage1.FillAmount, 0.45f, 0.55f);
        // The ring reaches exactly 1 at the end of its 1 s wait and is hidden only on the
        // following frame, so a full ring is seen before it goes.
        Run(0.5f);
        Assert.Equal(1f, ring.mFillImage1.FillAmount);
        Frames(1);
        Assert.False(ring.IsEnable);
    }

    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(2f, true, 1.4f)]
    public void Speeding_the_ring_up_shows_the_second_fill_on_a_larger_background(float factor, bool second, float bgScale)
    {
        var ring = AutoFollowMgr.CreateAutoFollowEntity<WaitingCircle>(PathGame.WaitingCirclePath, target, 10f, Vector3.Zero);
        ring.SetSpeedUp(factor);
        Assert.Equal(!second, ring.mFillImage1!.GameObject.ActiveSelf);
        Assert.Equal(second, ring.mFillImage2!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(bgScale), ring.bg!.LocalScale);

        // One second of a 10 s wait fills 0.1 times the factor: 0.1 at normal speed and 0.2 at
        // double. The second image is filled in both rows, even in the first, where it is hidden.
        Run(1f);
        Assert.InRange(ring.mFillImage2.FillAmount, factor * 0.1f - 0.01f, factor * 0.1f + 0.01f);
    }

    [Fact]
    public void Taking_more_time_off_than_is_left_hides_the_ring_on_the_next_frame()
    {
        var ring = AutoFollowMgr.CreateAutoFollowEntity<WaitingCircle>(PathGame.WaitingCirclePath, target, 10f, Vector3.Zero);
        // This moves a 10 s wait forward by 20 s. The fill must still stay within 0 and 1 when the
        // ring closes.
        ring.AddTime(20f);
        Frames(1);
        Assert.False(ring.IsEnable);
        Assert.InRange(ring.mFillImage1!.FillAmount, 0f, 1f);
    }

    [Fact]
    public void Talk_bubbles_show_their_text_by_id_and_follow_a_language_change()
    {
        var bubble = AutoFollowMgr.CreateAutoFollowEntity<AutoFollowTalkBubble>(PathGame.AutoFollowTalkBubble, target, 4f, Vector3.Zero);
        bubble.SetTextID(4);
        Assert.Equal(LanguageMgr.GetById("4"), bubble.talkText!.Content);
        string english = bubble.talkText.Content;

        // The bubble is on screen during the change and gets no new id, so it has to look its text
        // up again by itself.
        LanguageMgr.ChangeLanguage(LanguageType.ChineseSimplified);

        Assert.Equal(LanguageMgr.GetById("4"), bubble.talkText.Content);
        Assert.NotEqual(english, bubble.talkText.Content);
        // Shown before it had an id, the bubble asked the table for no key (a lookup of "0" logs its miss).
        Assert.DoesNotContain(logs, l => l.Text.StartsWith("没有Id", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reused_bubble_shows_its_old_text_until_it_is_given_a_new_id()
    {
        var bubble = AutoFollowMgr.CreateAutoFollowEntity<AutoFollowTalkBubble>(PathGame.AutoFollowTalkBubble, target, -1f, Vector3.Zero);
        bubble.SetTextID(5);
        // Hiding keeps the text, so code that reuses a bubble must call SetTextID again to replace
        // the words of the earlier showing.
        bubble.Hide();
        var reused = AutoFollowMgr.CreateAutoFollowEntity<AutoFollowTalkBubble>(PathGame.AutoFollowTalkBubble, target, -1f, Vector3.Zero);
        Assert.Same(bubble, reused);
        Assert.Equal(LanguageMgr.GetById("5"), reused.talkText!.Content);
        Assert.Empty(Errors);
    }
}
