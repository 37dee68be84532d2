using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Which picture a piece shows, by kind, id and block HP.</summary>
public static class BoardPictures
{
    public const string SpritesBoardElementPath = ConstString.SpritesBoardElementPath;
    public const string SpritesElementPath = ConstString.SpritesElementPath;

    public static string Ordinary(int id) => SpritesBoardElementPath + id;

    public static string Selected(int id) => SpritesBoardElementPath + id + id;

    /// <summary>Stage 1 is the fresh block; 2..5 show the damage of HP 4..1.</summary>
    public static string Block(int stage) => SpritesElementPath + "ElementBlock/" + stage;

    public static string Other(string spritePath) => SpritesElementPath + "Element" + spritePath;

    /// <summary>The sprite at a resource path; none while the world has no resource store.</summary>
    public static Sprite? Load(string path) => World.Current?.GetService<ResourceStore>()?.LoadSprite(path);
}
