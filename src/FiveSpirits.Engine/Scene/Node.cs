using System.Numerics;
using System.Runtime.CompilerServices;

namespace FiveSpirits.Engine;

/// <summary>
/// An object of the scene graph: name, active flag, parent and ordered children, a local
/// transform (position, scale, rotation in degrees about the view axis) and components.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _destroyed;
    private bool _detached;
    // ActiveInHierarchy as last worked out, good while the world's hierarchy version is the one it was worked out at.
    private bool _activeInHierarchy;
    private int _activeVersion = -1;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Whether this is <paramref name="ancestor"/> or a node under it.</summary>
    public bool IsSelfOrUnder(Node ancestor)
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    // The lists themselves for the engine's per-frame walks: indexing them needs no interface call.
    internal List<Component> ComponentList => _components;

    internal List<Node> ChildList => _children;

    /// <summary>Kept when the scene changes (the game root and its canvases).</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>The scene this root node belongs to; children follow their root.</summary>
    public string? SceneName { get; internal set; }

    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            World.HierarchyVersion++;
        }
    }

    internal bool DestroyQueued { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Asked for every updater, coroutine and control each frame, while the tree rarely changes:
            // the answer is kept until any node of the world changes its flag, parent or destroyed state.
            var version = World.HierarchyVersion;
            if (_activeVersion == version) return _activeInHierarchy;
            var active = true;
            for (var n = this; n is not null; n = n.Parent)
            {
                if (n._activeSelf && !n._destroyed) continue;
                active = false;
                break;
            }
            (_activeInHierarchy, _activeVersion) = (active, version);
            return active;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Degrees, counter-clockwise, about the view axis.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    /// <summary>
    /// Sprite renderers on this node and anywhere under it, so a walk for them skips the subtrees
    /// without one (the interface's hundreds of nodes).
    /// </summary>
    internal int SpriteRenderersBelow { get; private set; }

    private void CountSpriteRenderers(int change)
    {
        if (change == 0) return;
        for (var n = this; n is not null; n = n._detached ? null : n.Parent) n.SpriteRenderersBelow += change;
    }

    public Node GetChild(int index) => _children[index];

    public int SiblingIndex
    {
        get => Parent is null ? World.RootIndex(this) : Parent._children.IndexOf(this);
        set
        {
            var list = Parent is null ? World.RootList : Parent._children;
            var at = list.IndexOf(this);
            // Already there (a ring kept on top each frame): the structure, and every order cached from it, stays.
            if (at >= 0 && at == Math.Clamp(value, 0, list.Count - 1)) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            World.StructureChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        World.HierarchyVersion++;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.OnHierarchyActiveChanged(this, isActive);
    }

    /// <summary>Moves the node under a new parent (null: a root of the current scene).</summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A node cannot be its own ancestor: " + Name);

        var wasActive = ActiveInHierarchy;
        // The world transform walks every ancestor: only read when it is to be kept.
        var (worldPos, worldScale, worldRot) = worldPositionStays ? (Position, LossyScale, Rotation) : default;

        if (Parent is null) World.RemoveRoot(this);
        else Parent._children.Remove(this);
        Parent?.CountSpriteRenderers(-SpriteRenderersBelow);

        Parent = parent;
        World.HierarchyVersion++;
        if (parent is null) World.AddRoot(this);
        else parent._children.Add(this);
        parent?.CountSpriteRenderers(SpriteRenderersBelow);

        if (worldPositionStays)
        {
            Position = worldPos;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            LocalRotation = worldRot - (parent?.Rotation ?? 0);
        }

        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.OnHierarchyActiveChanged(this, isActive);
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public Node Root => Parent?.Root ?? this;

    // ---- transforms ----

    // Most nodes never turn: an unturned rotation is the identity, so it is left out of the product (same result, no trigonometry).
    public Matrix3x2 LocalMatrix => _localRotation == 0
        ? Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y)
        : Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
          * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
          * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>World position; z is the sum of local z along the chain.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), Parent.LocalToWorld);
            return new Vector3(p, Parent.Position.Z + _localPosition.Z);
        }
        set
        {
            if (Parent is null)
            {
                _localPosition = value;
                return;
            }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), Parent.WorldToLocal);
            _localPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>World rotation in degrees.</summary>
    public float Rotation => _localRotation + (Parent?.Rotation ?? 0);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException("Cannot add a component to destroyed node " + Name);
        component.Node = this;
        _components.Add(component);
        if (component is SpriteRenderer) CountSpriteRenderers(1);
        World.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && component is SpriteRenderer) CountSpriteRenderers(-1);
    }

    public T? GetComponent<T>() where T : class
    {
        // Most look-ups name a sealed component type: comparing the exact type is about twice as fast
        // as the general type test a shared generic method makes, and finds the same component.
        if (ExactType<T>.IsSealed)
        {
            foreach (var c in _components)
                if (c.GetType() == typeof(T) && !c.IsDestroyed) return Unsafe.As<T>(c);
            return null;
        }
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    private static class ExactType<T>
    {
        public static readonly bool IsSealed = typeof(T).IsSealed;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>Depth-first, this node first; inactive subtrees are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        into.AddRange(GetComponents<T>());
        foreach (var child in _children) child.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    // ---- look-ups ----

    /// <summary>A direct child by name, or a path of names separated by '/'. Inactive children count.</summary>
    public Node? Find(string path)
    {
        if (!path.Contains('/')) return ChildNamed(path); // the usual case, without splitting
        var node = this;
        foreach (var part in path.Split('/'))
        {
            if (node.ChildNamed(part) is not { } next) return null;
            node = next;
        }
        return node;
    }

    private Node? ChildNamed(string name)
    {
        foreach (var child in _children)
            if (child.Name == name && !child.IsDestroyed) return child;
        return null;
    }

    /// <summary>Every active descendant (not this node), depth-first in child order.</summary>
    public IEnumerable<Node> ActiveDescendants() => Walk(activeOnly: true);

    /// <summary>Every descendant, active or not, depth-first in child order.</summary>
    public IEnumerable<Node> Descendants() => Walk(activeOnly: false);

    // One explicit stack for the whole walk: nested iterators would allocate one per node and level.
    private IEnumerable<Node> Walk(bool activeOnly)
    {
        if (activeOnly && !ActiveInHierarchy) yield break;
        var stack = new Stack<(Node Parent, int Next)>();
        stack.Push((this, 0));
        while (stack.Count > 0)
        {
            var (parent, next) = stack.Pop();
            if (next >= parent._children.Count) continue;
            var child = parent._children[next];
            stack.Push((parent, next + 1));
            // Below an active node a child is active when it is active itself.
            if (activeOnly && (!child._activeSelf || child.IsDestroyed)) continue;
            yield return child;
            stack.Push((child, 0));
        }
    }

    internal void DetachForDestroy()
    {
        if (Parent is null) World.RemoveRoot(this);
        else Parent._children.Remove(this);
        // What is still counted here leaves the ancestors now; what goes from it later is its own.
        Parent?.CountSpriteRenderers(-SpriteRenderersBelow);
        _detached = true;
    }

    public override string ToString() => Name;
}
