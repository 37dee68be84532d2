namespace FiveSpirits.Engine;

/// <summary>
/// The pictures a tree of nodes shows: those of enabled sprite renderers and images on active
/// nodes, each once, in tree order. A hidden picture might never be drawn.
/// </summary>
public static class ShownPictures
{
    public static List<Texture> Under(IEnumerable<Node> roots)
    {
        var found = new List<Texture>();
        var seen = new HashSet<Texture>();
        foreach (var root in roots) Visit(root, found, seen);
        return found;
    }

    private static void Visit(Node node, List<Texture> found, HashSet<Texture> seen)
    {
        if (!node.ActiveSelf) return;
        foreach (var component in node.Components)
        {
            var texture = component switch
            {
                SpriteRenderer { Enabled: true } r => r.Sprite?.Texture,
                Image { Enabled: true } i => i.Sprite?.Texture,
                _ => null,
            };
            if (texture is not null && seen.Add(texture)) found.Add(texture);
        }
        foreach (var child in node.Children) Visit(child, found, seen);
    }
}
