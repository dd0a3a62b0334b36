using Moonhook.Desktop;
using Moonhook.Engine;

namespace Moonhook.Tests.Desktop;

/// <summary>A pad is read as keys: buttons on their edges, the stick with a dead band and a repeat.</summary>
public sealed class PadInputTests
{
    private readonly PadInput pad = new();

    private (int keys, bool shift, bool back) Frame(PadState s, float dt = 1f / 60f, int index = 0)
    {
        var raw = new RawInput();
        pad.Apply(index, s, dt, raw);
        return (raw.keysPressed, raw.shiftHeld, raw.backKeyReleased);
    }

    private static int Bit(KeyCode k) => 1 << (int)k;

    [Fact]
    public void Buttons_act_once_a_press_and_B_when_let_go()
    {
        Assert.Equal(Bit(KeyCode.Space), Frame(new PadState { a = true }).keys);
        Assert.Equal(0, Frame(new PadState { a = true }).keys); // held: no repeat
        Assert.Equal((Bit(KeyCode.Down), false), (Frame(new PadState { down = true }).keys, Frame(new PadState { down = true }).back));

        Assert.False(Frame(new PadState { b = true }).back);
        Assert.True(Frame(new PadState()).back);
        var back = Frame(new PadState { shoulderLeft = true });
        Assert.Equal((Bit(KeyCode.Tab), true), (back.keys, back.shift));
        var forward = Frame(new PadState { shoulderLeft = true, shoulderRight = true });
        Assert.Equal((Bit(KeyCode.Tab), false), (forward.keys, forward.shift));
    }

    [Theory]
    [InlineData(0.45f, 0f, 0)]                  // inside the dead band
    [InlineData(0.55f, 0f, 1 << (int)KeyCode.Right)]
    [InlineData(-0.9f, 0.2f, 1 << (int)KeyCode.Left)]
    [InlineData(0.3f, -0.8f, 1 << (int)KeyCode.Up)]
    [InlineData(0.6f, 0.7f, 1 << (int)KeyCode.Down)] // the larger axis wins
    public void The_stick_goes_down_past_half_way(float x, float y, int keys)
    {
        Assert.Equal(keys, Frame(new PadState { stickX = x, stickY = y }).keys);
    }

    [Fact]
    public void A_held_stick_repeats_and_a_stick_resting_near_the_mark_does_not_flicker()
    {
        var right = new PadState { stickX = 0.9f };
        int presses = 0;
        // 1 s held at 60 frames a second: the first press, then repeats from 0.4 s every 0.12 s (0.4, 0.52, … 0.88).
        for (int i = 0; i < 60; i++)
            if (Frame(right).keys != 0) presses++;
        Assert.Equal(1 + 5, presses);

        var resting = new PadState { stickX = 0.4f }; // between the marks: still held, still repeating
        Assert.Equal(0, Frame(new PadState { stickX = 0.1f }).keys);
        Assert.Equal(Bit(KeyCode.Right), Frame(new PadState { stickX = 0.6f }).keys);
        Assert.Equal(0, Frame(resting).keys);
        Assert.Equal(0, Frame(new PadState { stickX = 0.6f }).keys); // back past the mark: no second press
    }

    [Fact]
    public void Pads_are_read_apart_and_one_unplugged_reads_as_released()
    {
        Assert.Equal(Bit(KeyCode.Space), Frame(new PadState { a = true }, index: 0).keys);
        Assert.Equal(Bit(KeyCode.Space), Frame(new PadState { a = true }, index: 1).keys);
        Assert.Equal(0, Frame(default, index: 1).keys);
        Assert.Equal(Bit(KeyCode.Space), Frame(new PadState { a = true }, index: 1).keys); // plugged in again
    }
}
