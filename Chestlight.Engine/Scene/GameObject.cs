using System.Numerics;
using System.Text;

namespace Chestlight.Engine;

/// <summary>
/// A node of the scene: a name, an active flag, an ordered list of children, components,
/// and a rect placed inside the parent's rect by anchors, pivot, anchored position, size and scale
/// (y grows upwards, as in the canvas).
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool selfActive = true;

    public GameObject(string name) => Name = name;

    public string Name { get; set; }
    public Scene? Scene { get; internal set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public bool IsDestroyed { get; private set; }
    /// <summary>Kept alive when the scene content is replaced.</summary>
    public bool DontDestroyOnLoad { get; set; }

    // Rect placement.
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);
    public Vector2 LocalScale = Vector2.One;
    /// <summary>Turn about the vertical axis in degrees; drawn as a horizontal squash and mirror.</summary>
    public float RotationY;
    /// <summary>Turn of this object's own pictures about their centre, in degrees (children are not turned).</summary>
    public float RotationZ;
    /// <summary>Opacity of this object and everything under it.</summary>
    public float Alpha = 1f;
    /// <summary>
    /// In a right-to-left layout, this object's content keeps its left-to-right placement (a keyboard's keys,
    /// a drawing made of parts); the object's own place still follows its parent.
    /// </summary>
    public bool KeepLeftToRight;

    // Written by the animator on top of the placement above, so game code keeps its own values.
    public Vector2 AnimOffset;
    public Vector2 AnimScale = Vector2.One;
    public float AnimAlpha = 1f;

    // Results of the last layout pass.
    internal Vector2 WorldOrigin;
    internal Rect LocalRect;

    /// <summary>The rect on the canvas as of the last layout pass.</summary>
    public Rect WorldRect { get; internal set; }
    /// <summary>Opacity after multiplying every ancestor's, as of the last layout pass.</summary>
    public float WorldAlpha { get; internal set; } = 1f;
    /// <summary>Size of the rect in the parent's units (before scale), as of the last layout pass.</summary>
    public Vector2 RectSize => new(LocalRect.Width, LocalRect.Height);
    public Vector2 WorldScale { get; internal set; } = Vector2.One;

    /// <summary>
    /// Whether the last layout pass placed this object mirrored in its parent (a right-to-left layout): its
    /// anchors, pivot and positions were read from the right. Left alignment of its text means right, and
    /// direction-bearing pictures on it turn round; other pictures are not flipped.
    /// </summary>
    public bool IsMirrored { get; internal set; }

    /// <summary>Whether the last layout pass placed this object's children mirrored (see <see cref="KeepLeftToRight"/>).</summary>
    public bool MirrorsChildren { get; internal set; }

    public bool ActiveSelf => selfActive;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.selfActive) return false;
            return Scene != null && !IsDestroyed;
        }
    }

    /// <summary>Anchors to both corners of the parent and a zero size delta: fills the parent.</summary>
    public GameObject Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Places the rect by one anchor point, a pivot, a position and a size.</summary>
    public GameObject Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivotPoint ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        selfActive = value;
        var isActive = ActiveInHierarchy;
        if (Scene == null || wasActive == isActive) return;
        if (isActive) Scene.Activate(this);
        else Scene.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("component already attached");
        c.GameObject = this;
        components.Add(c);
        Scene?.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in children)
        {
            var f = ch.GetComponentInChildren<T>();
            if (f != null) return f;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var ch in children) ch.GetComponentsInChildren(into);
    }

    public GameObject GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;

    public GameObject AddChild(GameObject child)
    {
        child.SetParent(this);
        return child;
    }

    public GameObject AddChild(string childName) => AddChild(new GameObject(childName));

    /// <summary>Moves this object under a new parent (null: no parent), at the end or at an index.</summary>
    public void SetParent(GameObject? newParent, int index = -1)
    {
        if (newParent == this) throw new InvalidOperationException("an object cannot be its own parent");
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be moved under its own child");
        var wasActive = ActiveInHierarchy;
        var oldScene = Scene;
        if (Parent != null) Parent.children.Remove(this);
        else oldScene?.RemoveRoot(this);
        Parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
        }
        var newScene = newParent?.Scene ?? oldScene;
        if (newParent == null && newScene != null) newScene.AddRootAt(this, index);
        if (newScene != oldScene) SetSceneRecursive(newScene);
        var isActive = ActiveInHierarchy;
        if (Scene == null || wasActive == isActive) return;
        if (isActive) Scene.Activate(this);
        else Scene.Deactivate(this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        if (scene != null)
            foreach (var c in components) scene.ComponentAdded(c);
        foreach (var ch in children) ch.SetSceneRecursive(scene);
    }

    /// <summary>Removes the object and its children from the scene; components get disabled and destroyed.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) Scene?.Deactivate(this);
        DestroyRecursive();
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
    }

    private void DestroyRecursive()
    {
        foreach (var ch in children.ToArray()) ch.DestroyRecursive();
        foreach (var c in components) c.DestroyInternal();
        IsDestroyed = true;
    }

    /// <summary>First descendant (breadth first, inactive ones included) with this name.</summary>
    public GameObject? FindDescendant(string childName)
    {
        var queue = new Queue<GameObject>(children);
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            if (o.Name == childName) return o;
            foreach (var ch in o.children) queue.Enqueue(ch);
        }
        return null;
    }

    /// <summary>
    /// Finds "a/b/c": each segment is the first descendant with that name under the previous one.
    /// Fails with the path and the names that were found.
    /// </summary>
    public GameObject Find(string path)
    {
        var cur = this;
        foreach (var seg in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = cur.FindDescendant(seg);
            if (next == null) throw new KeyNotFoundException(MissingMessage(path, cur, seg));
            cur = next;
        }
        return cur;
    }

    internal static string MissingMessage(string path, GameObject under, string seg)
    {
        var sb = new StringBuilder();
        sb.Append($"'{path}': no '{seg}' under '{under.Path}'. Names found there: ");
        var names = new List<string>();
        void Walk(GameObject o, int depth)
        {
            foreach (var ch in o.children)
            {
                names.Add(new string(' ', depth * 2) + ch.Name);
                if (depth < 2) Walk(ch, depth + 1);
            }
        }
        Walk(under, 0);
        sb.Append(names.Count == 0 ? "(none)" : string.Join(", ", names.Select(n => n.Trim()).Distinct().Take(80)));
        return sb.ToString();
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;
}
