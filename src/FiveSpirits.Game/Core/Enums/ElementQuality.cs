namespace FiveSpirits.Game;

/// <summary>Rarity of an element, read from its catalogue row.</summary>
public enum ElementQuality
{
    Bad = 0,
    Common = 1,
    Rare = 2,
    Legend = 3,
}
