using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The board piece: icon, overlays and a cell-sized hit box; the release probe knows pieces by the "Ele" name.</summary>
public sealed class ElementTemplate : IGameTemplate
{
    /// <summary>Draw orders: the board's own pieces sit low so dragged pieces (500) and effects pass over them.</summary>
    public const int IconOrder = 10;

    public string Path => ConstString.PrefabsElementPath;

    public void Build(Node root)
    {
        AddPicture(root, "Mask", BoardPictures.SpritesElementPath + "Mask", IconOrder - 1);
        AddSprite(root, "ElementIcon", IconOrder);
        AddPicture(root, "MoveTip", BoardPictures.SpritesElementPath + "MoveTip", IconOrder + 3);
        AddPicture(root, "Bubble", BoardPictures.SpritesElementPath + "Bubble", IconOrder + 1);
        AddPicture(root, "Lock", BoardPictures.SpritesElementPath + "Lock", IconOrder + 2);
        BoardColliders.AddCellCollider(root);
        root.AddComponent<Element>();
    }

    private static SpriteRenderer AddSprite(Node parent, string name, int order)
    {
        parent.World.CreateNode<SpriteRenderer>(name, parent, out var sr);
        sr.SortingOrder = order;
        return sr;
    }

    private static void AddPicture(Node parent, string name, string path, int order)
    {
        var sr = AddSprite(parent, name, order);
        sr.Sprite = BoardPictures.Load(path);
    }
}
