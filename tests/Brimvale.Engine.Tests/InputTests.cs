/*
 * Plays scripted pointer, touch and key events through an EngineHost and checks what the static
 * Input class reports on each frame. Events are queued on the ScriptedInput, take effect when the
 * host runs a frame, and are then read back through Input. The order in each test is therefore
 * queue, frame, read.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public class InputTests
{
    private readonly ScriptedInput _input = new();
    private readonly EngineHost _host;

    /// <summary>
    /// The field initialiser has already made the script when this body runs, so the host can take
    /// it as its input.
    /// </summary>
    public InputTests() => _host = new EngineHost(new EngineOptions { Input = _input });

    /// <summary>
    /// Joins the button flags that are set, the touch count and the first finger's phase. With no
    /// touches the phase is left out, so GetTouch(0) is not asked for a missing finger.
    /// </summary>
    private string Pointer() =>
        $"{(Input.GetMouseButtonDown(0) ? "down " : "")}{(Input.GetMouseButton(0) ? "held " : "")}{(Input.GetMouseButtonUp(0) ? "up " : "")}"
        + $"touches={Input.TouchCount}" + (Input.TouchCount > 0 ? $" {Input.GetTouch(0).Phase}" : "");

    [Fact]
    public void A_press_drag_and_release_play_out_over_frames()
    {
        var seen = new List<string>();
        _input.PointerDown(new Vector2(10, 20));
        _input.PointerUp();                        // queued behind the down: lands a frame later
        Assert.Equal("touches=0", Pointer());       // nothing until the next frame

        _host.Frame(0.01f); seen.Add(Pointer());
        _host.Frame(0.01f); seen.Add(Pointer());
        _host.Frame(0.01f); seen.Add(Pointer());

        _input.PointerDown(new Vector2(0, 0));
        _host.Frame(0.01f);
        _input.PointerMove(new Vector2(5, 5));
        _host.Frame(0.01f); seen.Add(Pointer());
        Assert.Equal(new Vector2(5, 5), Input.GetTouch(0).DeltaPosition);
        // Nothing is queued before this frame, so the held finger goes from Moved to Stationary.
        _host.Frame(0.01f); seen.Add(Pointer());

        Assert.Equal(new[]
        {
            "down held touches=1 Began",
            "up touches=1 Ended",
            "touches=0",
            "held touches=1 Moved",
            "held touches=1 Stationary",
        }, seen);
        Assert.Equal(new Vector2(5, 5), Input.MousePosition);
    }

    [Fact]
    public void Two_fingers_are_reported_in_finger_order()
    {
        // Finger 1 lands first, so a list in order of arrival would read 1, 0 and fail.
        _input.TouchDown(1, new Vector2(100, 0));
        _input.TouchDown(0, new Vector2(0, 0));
        _host.Frame(0.01f);
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(new[] { 0, 1 }, new[] { Input.GetTouch(0).FingerId, Input.GetTouch(1).FingerId });
    }

    [Fact]
    public void Escape_press_is_down_for_one_frame_then_up()
    {
        _input.PressKey(KeyCode.Escape);
        _host.Frame(0.01f);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        _host.Frame(0.01f);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        _host.Frame(0.01f);
        Assert.False(Input.GetKeyUp(KeyCode.Escape) || Input.GetKey(KeyCode.Escape));
        Assert.False(_input.HasPending);
    }
}
