using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Which picture a piece shows, by kind, id and block HP.</summary>
public static class BoardPictures
{
    public const string SpritesBoardElementPath = "Sprites/Game/BoardElement/";
    public const string SpritesElementPath = "Sprites/Game/Element/";

    /// <summary>Turns a resource path into a sprite; null while no resource store is up (logic tests).</summary>
    public static Func<string, Sprite?> Loader { get; set; } = _ => null;

    public static string Ordinary(int id) => SpritesBoardElementPath + id;

    public static string Selected(int id) => SpritesBoardElementPath + id + id;

    /// <summary>Stage 1 is the fresh block; 2..5 show the damage of HP 4..1.</summary>
    public static string Block(int stage) => SpritesElementPath + "ElementBlock/" + stage;

    public static string Other(string spritePath) => SpritesElementPath + "Element" + spritePath;

    public static Sprite? Load(string path) => Loader(path);
}
