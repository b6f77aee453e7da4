/*
 * Checks the typewriter effect on a Text component by stepping the tween engine and reading
 * Content. TypeOut gathers the distinct strings shown, in order, and the tests compare them with
 * the expected growth.
 */
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.Tweening;

public class TextTweenTests : TweenTestBase
{
    private static Text NewText() => new GameObject("t").AddComponent<Text>();

    private static List<string> TypeOut(Text text, string line, bool richText)
    {
        var seen = new List<string>();
        text.DoText(line, 1f, richText);
        // 220 steps of 5 ms make 1.1 s, enough to pass the 1 s duration and still fine enough to
        // catch each character separately.
        for (int i = 0; i < 220; i++)
        {
            Step(0.005f);
            if (seen.Count == 0 || seen[^1] != text.Content) seen.Add(text.Content);
        }
        return seen;
    }

    [Fact]
    public void Characters_appear_in_order_over_the_duration()
    {
        var seen = TypeOut(NewText(), "abcd", richText: true);
        Assert.Equal(new[] { "", "a", "ab", "abc", "abcd" }, seen.Take(5));
        Assert.Equal("abcd", seen[^1]);
    }

    [Fact]
    public void A_markup_tag_appears_whole_with_the_character_after_it()
    {
        var seen = TypeOut(NewText(), "a<color=#f00>bc</color>", richText: true);
        Assert.Equal(new[] { "", "a", "a<color=#f00>b", "a<color=#f00>bc</color>" }, seen);
        // Without rich text every character counts, brackets too.
        Assert.Equal(24, TypeOut(NewText(), "a<color=#f00>bc</color>", richText: false).Count);
    }

    [Fact]
    public void Killing_leaves_what_is_typed()
    {
        var text = NewText();
        var tween = text.DoText("abcd", 1f);
        // Typing is linear unless told otherwise: 0.55 of 4 characters is 2.2, so two show.
        // OutQuad would already show three.
        Step(0.55f);
        tween.Kill();
        Step(1f);
        Assert.Equal("ab", text.Content);
    }
}
