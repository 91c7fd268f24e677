/*
 * Checks the translation from the engine's keys, pad buttons and stick axes to raylib's. One test
 * walks the key and button enums to prove that each value has a counterpart of its own, and the
 * other feeds raw axis readings through the conversion.
 */
using Dustbowl.Engine;
using Xunit;
using RlKey = Raylib_cs.KeyboardKey;

namespace Dustbowl.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_and_pad_button_has_its_own_raylib_counterpart()
    {
        var keys = new HashSet<RlKey>();
        // Starts after None, which stands for no key, and relies on the values running without
        // gaps up to Count; a key added before Count is covered automatically.
        for (KeyCode k = KeyCode.None + 1; k < KeyCode.Count; k++)
        {
            RlKey rl = RaylibKeyMap.Key(k);
            Assert.NotEqual(RlKey.Null, rl);
            Assert.True(keys.Add(rl), $"{k} shares {rl} with another key");
        }
        // Uniqueness alone would accept a shuffled table, so a few fixed pairs pin it down.
        Assert.Equal(RlKey.Escape, RaylibKeyMap.Key(KeyCode.Escape));
        Assert.Equal(RlKey.Z, RaylibKeyMap.Key(KeyCode.Z));
        Assert.Equal(RlKey.Nine, RaylibKeyMap.Key(KeyCode.Alpha9));
        Assert.Equal(RlKey.F12, RaylibKeyMap.Key(KeyCode.F12));

        var buttons = new HashSet<Raylib_cs.GamepadButton>();
        for (GamepadButton b = 0; b < GamepadButton.Count; b++)
        {
            var rl = RaylibKeyMap.Button(b);
            Assert.NotEqual(Raylib_cs.GamepadButton.Unknown, rl);
            Assert.True(buttons.Add(rl), $"{b} shares {rl} with another button");
        }
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, RaylibKeyMap.Button(GamepadButton.South));
    }

    /// <summary>
    /// Vertical axes change sign, and triggers go from -1..1 to 0..1 as (raw + 1) / 2, so a raw 0
    /// becomes 0.5. Out-of-range input is clamped, 7 to 1, and NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.5f, 0.5f)]
    [InlineData(GamepadAxis.LeftY, -1f, 1f)] // stick pushed up reads -1 in raylib, +1 in the game
    [InlineData(GamepadAxis.RightY, 0.25f, -0.25f)]
    [InlineData(GamepadAxis.LeftTrigger, -1f, 0f)] // at rest
    [InlineData(GamepadAxis.RightTrigger, 1f, 1f)]
    [InlineData(GamepadAxis.RightTrigger, 0f, 0.5f)]
    [InlineData(GamepadAxis.RightX, 7f, 1f)]
    [InlineData(GamepadAxis.LeftX, float.NaN, 0f)]
    public void Axes_read_up_as_positive_and_triggers_from_zero_to_one(GamepadAxis axis, float raw, float expected)
    {
        Assert.Equal(expected, RaylibKeyMap.Axis(axis, raw), 5);
    }
}
