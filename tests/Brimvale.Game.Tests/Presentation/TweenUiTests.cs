/*
 * Checks the UI tweens, the panel pop-in animator and the timed animation loop on the fixture's
 * headless screen. Each test starts an effect, advances game time in frames of 0.05 s and reads
 * the widget's state at chosen moments, so the frame counts are the durations under test: 20
 * frames make one second. A frame or so is sometimes added so that an effect has surely ended.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Presentation;

public class TweenUiTests : WidgetFixture
{
    private static GameObject UiObject(string name)
    {
        var go = GameObject.CreateUI(name, ObjectMgr.uiCanvas.Transform);
        return go;
    }

    [Fact]
    public void A_rolling_number_shows_money_texts_on_the_way_and_ends_on_the_target()
    {
        var label = UiObject("price").AddComponent<Text>();
        var seen = new List<string>();
        int started = 0, ended = 0;
        ITwine.TextNum(label, 0, 1000, 1f, 0f, () => started++, () => ended++, "m");

        // Twenty frames last exactly the 1 s duration, so the final text must already be the
        // target. The halfway value, 500, must appear on the way.
        for (int i = 0; i < 20; i++)
        {
            host.Frame(Frame);
            seen.Add(label.Content);
        }

        Assert.Equal(1, started);
        Assert.Equal(1, ended);
        Assert.Equal(LocalUnitUtils.ConvertMoneyFormat(1000.0) + "m", seen[^1]);
        Assert.Contains(LocalUnitUtils.ConvertMoneyFormat(500.0) + "m", seen);
        Assert.All(seen, s => Assert.EndsWith("m", s));
    }

    [Fact]
    public void A_loop_rotation_turns_a_full_circle_every_duration_without_stopping()
    {
        var icon = UiObject("icon").RectTransform!;
        var tween = ITwine.UIElementLoopRotation(icon, 2f);

        Frames(30);   // 1.5 s: three quarters round
        Assert.Equal(270f, icon.LocalEulerAngles.Z, 0.5f);
        Frames(30);   // 3 s: half way round the second turn
        Assert.Equal(180f, icon.LocalEulerAngles.Z, 0.5f);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void Image_fades_and_fills_reach_their_ends_and_a_fill_on_an_unfilled_image_does_nothing()
    {
        var image = UiObject("img").AddComponent<Image>();
        // The image is not of the filled type yet, so no tween is made and the result is null.
        Assert.Null(ITwine.ImageFillAmount(image, 0.5f, 0.5f, null));

        ITwine.TweenColorBack(image, 0.5f, 0.25f);
        // Five frames reach the darkened half-way colour at 0.25 s; six more cover the way back to
        // white with a frame to spare.
        Frames(5);
        Assert.Equal(0.5f, image.Color.R, 0.01f);
        Frames(6);
        Assert.Equal(Color.White, image.Color);

        image.Type = ImageType.Filled;
        int filled = 0;
        Assert.NotNull(ITwine.ImageFillAmount(image, 0.25f, 0.5f, () => filled++));
        ITwine.TweenAlpha(image, 0.5f, 0.2f);
        // The fill and the alpha tween run on the same image at once, and 0.6 s covers the 0.5 s
        // of each.
        Frames(12);
        Assert.Equal(0.25f, image.FillAmount, 0.001f);
        Assert.Equal(0.2f, image.Color.A, 0.001f);
        Assert.Equal(1, filled);
    }

    [Fact]
    public void A_flying_coin_hops_a_little_then_flies_to_its_end_and_is_gone_there()
    {
        var parent = ObjectMgr.topCanvas.Transform;
        var start = new Vector3(100f, 100f, 0f);
        var end = new Vector3(400f, 800f, 0f);
        ITwine.CreateGoldIcon(start, end, parent, Brimvale.Game.Art.UI.UiSprites.Coin, 1f);
        var icon = parent.Find("GoldIcon")!;

        Frames(3);   // the 0.15 s hop: at most 50 canvas units each way
        // Positions are in screen pixels, so 50 canvas units shrink with the screen: at 540 wide
        // they are 25 pixels.
        Assert.InRange(MathF.Abs(icon.Position.X - start.X), 0f, 50f * Screen.Width / 1080f + 0.01f);
        Frames(5);   // most of the 0.3 s flight
        Assert.InRange(Vector3.Distance(icon.Position, end), 0f, 40f);
        // The ninth frame completes 0.15 s of hop and 0.3 s of flight, and the icon must be
        // destroyed on arrival.
        Frames(1);
        Assert.True(icon.IsDestroyed);
    }

    [Fact]
    public void A_panel_pop_in_replays_each_showing_and_a_close_shrinks_it_away_then_closes_it()
    {
        var panel = UIMgr.Open("UISetting")!;
        var part = GameObject.CreateUI("part", panel.transform).Transform;
        var closeNode = GameObject.CreateUI("body", panel.transform).Transform;
        // The panel is opened once only to hang the parts on it, and closed again so that the
        // animator is added while it is hidden and first plays on a real opening.
        UIMgr.Close("UISetting");
        var animator = panel.gameObject.AddComponent<ViewAnimator>();
        // The null entry must be skipped without upsetting the part after it.
        animator.InsertScales(new Transform?[] { null, part }, 0.05f, 0.2f);
        animator.closeNode = closeNode;

        // The second round shows that the start scale of 0.6 is set again at each opening and not
        // only the first time.
        for (int show = 0; show < 2; show++)
        {
            UIMgr.Open("UISetting");
            Assert.Equal(new Vector3(0.6f), part.LocalScale);
            Frames(5);
            Assert.Equal(Vector3.One, part.LocalScale);

            animator.Close();
            // The NoTouch node exists only while the panel is closing, and it must be gone once
            // the panel has closed.
            Assert.NotNull(panel.transform.Parent!.Find("NoTouch"));
            Frames(10);
            Assert.Equal(Vector3.Zero, closeNode.LocalScale);
            Assert.False(UIMgr.CheckUIIsOpen("UISetting"));
            Assert.Null(panel.transform.Parent!.Find("NoTouch"));
        }
        UIMgr.Open("UISetting");
        // Closing left this node at scale zero, so opening has to restore it or the panel would
        // come back invisible.
        Assert.Equal(Vector3.One, closeNode.LocalScale);
    }

    [Fact]
    public void An_animation_loop_plays_for_its_duration_rests_for_its_interval_and_rewinds_at_each_switch()
    {
        var ani = new GameObject("ParkingBuyBtn").AddComponent<Animation>();
        ani.Clip = new AnimationClip("pulse", 1.5f);
        var loop = AnimationHelper.AnimationIntervalLoop(ani, 5f, 3f);

        // (seconds, playing, clip time): 5 s on, 3 s off, and on again from the clip's start.
        var expected = new (float At, bool On, float Clip)[] { (2.5f, true, 1f), (6.5f, false, 0f), (10.5f, true, 1f), (14.5f, false, 0f) };
        // The 1.5 s clip has wrapped once at 2.5 s, giving clip time 1. The second spell starts at
        // 8 s, so 10.5 s gives 1 again; without the rewind it would carry on from 5 s of play and
        // show 0.
        float now = 0f;
        foreach (var (at, on, clip) in expected)
        {
            // Only the time since the last check is run, rounded because the division may fall
            // just short of a whole frame count.
            Frames((int)MathF.Round((at - now) / Frame));
            now = at;
            Assert.Equal(on, ani.Enabled);
            Assert.Equal(clip, ani.ClipTime, 0.06f);
        }

        AnimationHelper.StopAnimationIntervalLoop(loop);
        // Ten seconds are longer than a full 8 s cycle, so a loop that was still alive would have
        // switched the animation on again.
        Frames(200);
        Assert.False(ani.Enabled);
    }
}
