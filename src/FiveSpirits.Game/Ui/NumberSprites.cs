using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Numbers shown with digit sprites (the turn counter, stage and element numbers). Sheets hold
/// one sprite per digit 0 to 9, so a value is split into digits that always index the sheet.
/// </summary>
public static class NumberSprites
{
    /// <summary>
    /// The digits of <paramref name="value"/>, most significant first, without leading zeros.
    /// Below 0 shows 0; beyond what <paramref name="maxDigits"/> digits hold shows all nines.
    /// </summary>
    public static int[] Digits(int value, int maxDigits)
    {
        var max = 1;
        for (var i = 0; i < Math.Clamp(maxDigits, 1, 9); i++) max *= 10;
        var v = Math.Clamp(value, 0, max - 1);
        var digits = new List<int>();
        do
        {
            digits.Insert(0, v % 10);
            v /= 10;
        }
        while (v > 0);
        return [.. digits];
    }

    /// <summary>The sprite of one digit, or null when the sheet is short (a missing sheet is already logged).</summary>
    public static Sprite? Digit(IReadOnlyList<Sprite> sheet, int digit) => digit >= 0 && digit < sheet.Count ? sheet[digit] : null;
}
