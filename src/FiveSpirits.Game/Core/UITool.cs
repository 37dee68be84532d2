using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Control look-up by child name, as every screen finds its buttons and texts, and the UI hit test.</summary>
public static class UITool
{
    /// <summary>
    /// The last active object named <paramref name="childName"/> in the tree of <paramref name="parent"/>
    /// (itself included), depth-first; each extra match is warned about, since the screens expect one.
    /// </summary>
    public static Node? FindChild(Node parent, string childName)
    {
        if (!parent.ActiveInHierarchy) return null;
        Node? found = Match(parent, childName, null, parent);
        foreach (var node in parent.ActiveDescendants()) found = Match(node, childName, found, parent);
        return found;
    }

    /// <summary>
    /// As <see cref="FindChild(Node, string)"/>, but with <paramref name="includeHidden"/> also under
    /// hidden objects: a screen set up while a template keeps a page hidden still finds its controls.
    /// </summary>
    public static Node? FindChild(Node parent, string childName, bool includeHidden)
    {
        if (!includeHidden) return FindChild(parent, childName);
        Node? found = Match(parent, childName, null, parent);
        foreach (var node in parent.Descendants())
            if (!node.IsDestroyed) found = Match(node, childName, found, parent);
        return found;
    }

    /// <summary>The control of kind <typeparamref name="T"/> on the named child, hidden or not; a missing child is logged.</summary>
    public static T? FindControl<T>(Node parent, string childName) where T : class
    {
        var child = FindChild(parent, childName, includeHidden: true);
        if (child is null)
        {
            Log.Error("在游戏物体" + parent + "查找不到" + childName);
            return null;
        }
        return child.GetComponent<T>();
    }

    /// <summary>The control of kind <typeparamref name="T"/> on the named child; a missing child is an error of the screen's data.</summary>
    public static T? FindChild<T>(Node parent, string childName) where T : class
    {
        var child = FindChild(parent, childName);
        if (child is null)
        {
            Log.Error("在游戏物体" + parent + "查找不到" + childName);
            return null;
        }
        return child.GetComponent<T>();
    }

    public static Button? GetButton(Node parent, string childName) => FindChild(parent, childName)?.GetComponent<Button>();

    /// <summary>The object of the topmost UI control under the pointer, or null.</summary>
    public static Node? GetOverUI()
    {
        var hits = RaycastAtPointer();
        return hits.Count > 0 ? hits[0].Node : null;
    }

    /// <summary>Every UI object under the pointer, topmost first, or null when there is none.</summary>
    public static List<Node>? GetOverUIGames()
    {
        var hits = RaycastAtPointer();
        return hits.Count > 0 ? hits.ConvertAll(h => h.Node) : null;
    }

    private static List<UiHit> RaycastAtPointer()
    {
        var world = World.Current;
        return world.GetSystem<EventSystem>().RaycastAll(world.Input.PointerPosition);
    }

    private static Node? Match(Node node, string childName, Node? found, Node parent)
    {
        if (node.Name != childName) return found;
        if (found is not null) Log.Warning("在游戏物体中" + parent + "下存在不止一个子物体" + childName);
        return node;
    }
}
