namespace FiveSpirits.Game;

/// <summary>Strict enumeration parsing for the tables: exact names, defined numbers only.</summary>
public static class EnumValues
{
    public static bool TryParseName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        // Enum.TryParse would also accept numbers and comma lists; the tables name values exactly.
        if (!Enum.IsDefined(typeof(T), text)) return false;
        value = Enum.Parse<T>(text);
        return true;
    }

    public static bool TryFromNumber<T>(int number, out T value) where T : struct, Enum
    {
        value = (T)Enum.ToObject(typeof(T), number);
        return Enum.IsDefined(value);
    }
}
