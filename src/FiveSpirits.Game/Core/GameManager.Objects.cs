using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Creating scene objects from templates, and destroying them.</summary>
public sealed partial class GameManager
{
    /// <summary>A copy of <paramref name="template"/> at the scene root; null (logged) when its builder fails.</summary>
    public Node? CreateItem(IGameTemplate template) => Build(template, null);

    /// <summary>The template at <paramref name="path"/> built at the scene root; null (logged) when there is none.</summary>
    public Node? CreateItem(string path) => TemplateRegistry.Of(World).Instantiate(path);

    public Node? CreateItemInPos(string path, Vector3 pos)
    {
        var item = CreateItem(path);
        if (item is not null) item.Position = pos;
        return item;
    }

    public Node? CreateItemInParent(IGameTemplate template, Node parent) => Build(template, parent);

    public Node? CreateItemInParent(string path, Node parent) => TemplateRegistry.Of(World).Instantiate(path, parent);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(Node obj) => World.Destroy(obj);

    public void Destroy(Node obj, float time) => World.Destroy(obj, time);

    public void DestroyImmediate(Node obj) => World.DestroyImmediate(obj);

    /// <summary>Every child of <paramref name="obj"/> goes at the end of the frame; the object stays.</summary>
    public void DeleteSonObject(Node obj)
    {
        foreach (var child in obj.Children.ToArray()) World.Destroy(child);
    }

    private Node? Build(IGameTemplate template, Node? parent)
    {
        var node = World.CreateNode(TemplateRegistry.NameOf(template.Path), parent);
        try
        {
            template.Build(node);
            return node;
        }
        catch (Exception e)
        {
            // Half an object is worse than none, as with templates loaded by path.
            Log.Exception(e, "building template " + template.Path + " failed");
            World.DestroyImmediate(node);
            return null;
        }
    }
}
