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

    public GameObject(string name) => this.name = name;

    public string name { get; set; }
    public Scene? Scene { get; internal set; }
    public GameObject? parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int childCount => children.Count;
    public bool IsDestroyed { get; private set; }
    /// <summary>Kept alive when the scene content is replaced.</summary>
    public bool DontDestroyOnLoad { get; set; }

    // Rect placement.
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
    public Vector2 localScale = Vector2.One;
    /// <summary>Turn about the vertical axis in degrees; drawn as a horizontal squash and mirror.</summary>
    public float rotationY;
    /// <summary>Turn of this object's own pictures about their centre, in degrees (children are not turned).</summary>
    public float rotationZ;
    /// <summary>Opacity of this object and everything under it.</summary>
    public float alpha = 1f;
    /// <summary>
    /// In a right-to-left layout, this object's content keeps its left-to-right placement (a keyboard's keys,
    /// a drawing made of parts); the object's own place still follows its parent.
    /// </summary>
    public bool keepLeftToRight;

    // Written by the animator on top of the placement above, so game code keeps its own values.
    public Vector2 animOffset;
    public Vector2 animScale = Vector2.One;
    public float animAlpha = 1f;

    // Results of the last layout pass.
    internal Vector2 worldOrigin;
    internal Vector2 worldScale = Vector2.One;
    internal Rect localRect;
    internal Rect worldRect;
    internal float worldAlpha = 1f;
    internal bool mirrored;
    internal bool mirrorsChildren;

    /// <summary>The rect on the canvas as of the last layout pass.</summary>
    public Rect WorldRect => worldRect;
    /// <summary>Opacity after multiplying every ancestor's, as of the last layout pass.</summary>
    public float WorldAlpha => worldAlpha;
    /// <summary>Size of the rect in the parent's units (before scale), as of the last layout pass.</summary>
    public Vector2 RectSize => new(localRect.width, localRect.height);
    public Vector2 WorldScale => worldScale;

    /// <summary>
    /// Whether the last layout pass placed this object mirrored in its parent (a right-to-left layout): its
    /// anchors, pivot and positions were read from the right. Left alignment of its text means right, and
    /// direction-bearing pictures on it turn round; other pictures are not flipped.
    /// </summary>
    public bool IsMirrored => mirrored;

    /// <summary>Whether the last layout pass placed this object's children mirrored (see <see cref="keepLeftToRight"/>).</summary>
    public bool MirrorsChildren => mirrorsChildren;

    public bool activeSelf => selfActive;

    public bool activeInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
                if (!o.selfActive) return false;
            return Scene != null && !IsDestroyed;
        }
    }

    /// <summary>Anchors to both corners of the parent and a zero size delta: fills the parent.</summary>
    public GameObject Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Places the rect by one anchor point, a pivot, a position and a size.</summary>
    public GameObject Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed) return;
        var wasActive = activeInHierarchy;
        selfActive = value;
        var isActive = activeInHierarchy;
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
        if (c.gameObject != null) throw new InvalidOperationException("component already attached");
        c.gameObject = this;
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

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;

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
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("an object cannot be moved under its own child");
        var wasActive = activeInHierarchy;
        var oldScene = Scene;
        if (parent != null) parent.children.Remove(this);
        else oldScene?.RemoveRoot(this);
        parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
        }
        var newScene = newParent?.Scene ?? oldScene;
        if (newParent == null && newScene != null) newScene.AddRootAt(this, index);
        if (newScene != oldScene) SetSceneRecursive(newScene);
        var isActive = activeInHierarchy;
        if (Scene == null || wasActive == isActive) return;
        if (isActive) Scene.Activate(this);
        else Scene.Deactivate(this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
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
        if (activeInHierarchy) Scene?.Deactivate(this);
        DestroyRecursive();
        if (parent != null) parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        parent = null;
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
            if (o.name == childName) return o;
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
                names.Add(new string(' ', depth * 2) + ch.name);
                if (depth < 2) Walk(ch, depth + 1);
            }
        }
        Walk(under, 0);
        sb.Append(names.Count == 0 ? "(none)" : string.Join(", ", names.Select(n => n.Trim()).Distinct().Take(80)));
        return sb.ToString();
    }

    public string Path => parent == null ? name : parent.Path + "/" + name;

    public override string ToString() => Path;
}
