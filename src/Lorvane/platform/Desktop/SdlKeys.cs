namespace Lorvane.Platform.Desktop;

/// <summary>SDL's key codes and scan codes to the game's keys.</summary>
internal static class SdlKeys
{
    private static readonly Dictionary<int, Key> ByScancode = new()
    {
        [40] = Key.Enter, [41] = Key.Escape, [42] = Key.Back, [43] = Key.Tab, [44] = Key.Space,
        [58] = Key.F1, [59] = Key.F2, [60] = Key.F3, [61] = Key.F4, [62] = Key.F5, [63] = Key.F6,
        [64] = Key.F7, [65] = Key.F8, [66] = Key.F9, [67] = Key.F10, [68] = Key.F11, [69] = Key.F12,
        [74] = Key.Home, [75] = Key.PageUp, [76] = Key.Delete, [77] = Key.End, [78] = Key.PageDown,
        [79] = Key.Right, [80] = Key.Left, [81] = Key.Down, [82] = Key.Up,
        [224] = Key.LeftControl, [225] = Key.LeftShift, [226] = Key.LeftAlt,
        [228] = Key.RightControl, [229] = Key.RightShift, [230] = Key.RightAlt,
    };

    /// <summary>
    /// Letters and digits go by the key code, so they follow the keyboard's layout; the other keys by
    /// the scan code, which is their place on any keyboard.
    /// </summary>
    public static Key ToKey(int scancode, int keycode)
    {
        if (keycode is >= 'a' and <= 'z') return (Key)(keycode - 'a' + 'A');
        if (keycode is >= '0' and <= '9') return (Key)keycode;
        return ByScancode.GetValueOrDefault(scancode, Key.None);
    }
}
