/*
 * Checks the table from host keys to engine keys, and the rule that F11 and Alt+Enter belong to
 * the window. OnKeyDown is told of a press as it happens, together with the keyboard at that
 * moment; ApplyKeys then runs once per frame, brings InputState up to date and settles
 * FullScreenToggled for that frame. The tests play both calls by hand in that order, with made-up
 * keyboard states, so no window or real keyboard is needed.
 */
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace FiveSpirits.Tests.Desktop;

public sealed class InputMapperTests
{
    [Fact]
    public void EveryEngineKeyIsFedByExactlyOneHostKey()
    {
        var fed = InputMapper.KeyMap.Select(m => m.Engine).ToList();

        // Both sides are sorted and compared whole, so a key without a host key and a key fed
        // twice each fail. None is left out because no host key stands for it.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), fed.Order());
        Assert.Equal(fed.Count, fed.Distinct().Count());
    }

    [Theory]
    [InlineData(XKeys.D3, Key.Alpha3)]
    [InlineData(XKeys.Back, Key.Backspace)]
    [InlineData(XKeys.Enter, Key.Enter)]
    [InlineData(XKeys.Escape, Key.Escape)]
    [InlineData(XKeys.LeftShift, Key.LeftShift)]
    [InlineData(XKeys.F12, Key.F12)]
    [InlineData(XKeys.Z, Key.Z)]
    public void HostKeysMapToTheirEngineKeys(XKeys host, Key engine) =>
        Assert.Contains((host, engine), InputMapper.KeyMap);

    [Theory]
    [InlineData(XKeys.F11, false, true, false)]
    [InlineData(XKeys.Enter, true, true, false)]
    [InlineData(XKeys.Enter, false, false, true)]
    public void A_tap_of_F11_or_Alt_Enter_toggles_full_screen_once_and_that_Enter_is_not_the_games(XKeys key, bool altHeld, bool toggles, bool gameSeesEnter)
    {
        using var mapper = new InputMapper();
        var input = new InputState();
        // Alt shows only in this state from the time of the press; by the time the frame is
        // applied, everything is up again.
        var keyboard = altHeld ? new Microsoft.Xna.Framework.Input.KeyboardState(XKeys.LeftAlt, key) : new Microsoft.Xna.Framework.Input.KeyboardState(key);
        var released = new Microsoft.Xna.Framework.Input.KeyboardState();

        mapper.OnKeyDown(key, keyboard); // the whole chord came and went between two frames
        mapper.ApplyKeys(input, released, windowActive: true);
        Assert.Equal(toggles, mapper.FullScreenToggled);
        Assert.Equal(gameSeesEnter, input.GetKeyDown(Key.Enter));

        // With no new press, the next frame must clear the toggle, or one tap would switch the
        // window again and again.
        mapper.ApplyKeys(input, released, windowActive: true);
        Assert.False(mapper.FullScreenToggled);
    }

    [Fact]
    public void The_Enter_of_Alt_Enter_stays_the_windows_while_held_after_Alt_is_let_go_and_a_new_Enter_is_the_games()
    {
        using var mapper = new InputMapper();
        var input = new InputState();
        var chord = new Microsoft.Xna.Framework.Input.KeyboardState(XKeys.LeftAlt, XKeys.Enter);
        var enterOnly = new Microsoft.Xna.Framework.Input.KeyboardState(XKeys.Enter);
        var released = new Microsoft.Xna.Framework.Input.KeyboardState();

        mapper.OnKeyDown(XKeys.LeftAlt, new Microsoft.Xna.Framework.Input.KeyboardState(XKeys.LeftAlt));
        mapper.OnKeyDown(XKeys.Enter, chord);
        mapper.ApplyKeys(input, chord, windowActive: true);
        Assert.True(mapper.FullScreenToggled);
        mapper.ApplyKeys(input, enterOnly, windowActive: true); // Alt up first, Enter still down
        // GetKey asks whether the key is held: Enter is still physically down, yet the game must
        // not see it once Alt is gone.
        Assert.False(input.GetKey(Key.Enter));
        // This frame with Enter up ends the chord's claim on the key, so the press below counts as
        // new.
        mapper.ApplyKeys(input, released, windowActive: true);
        Assert.False(input.GetKeyDown(Key.Enter));

        mapper.OnKeyDown(XKeys.Enter, enterOnly); // a press of its own
        mapper.ApplyKeys(input, enterOnly, windowActive: true);
        Assert.True(input.GetKeyDown(Key.Enter));
        Assert.False(mapper.FullScreenToggled);
    }
}
