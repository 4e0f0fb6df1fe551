namespace Vinto.Engine;

/// <summary>
/// A node of the scene graph: a name, a tag, an active flag, a transform and components.
/// Objects are created through <see cref="GameHost.CreateObject"/> or the static <see cref="Create"/>,
/// which uses the host running the current frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal GameObject(GameHost host, string name, Scene? scene)
    {
        Host = host;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public GameHost Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    /// <summary>The scene the object belongs to; null for objects kept across scene loads.</summary>
    public Scene? Scene { get; internal set; }
    public ListView<Component> Components => new(_components);

    /// <summary>Set the moment <see cref="GameHost.Destroy(GameObject)"/> is called; the object is removed at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>An object under <paramref name="parent"/>, in the parent's host; a root object goes to the host being set up.</summary>
    public static GameObject Create(string name, Transform? parent = null) =>
        (parent?.GameObject.Host ?? GameHost.Running).CreateObject(name, parent);

    /// <summary>The first active object with the tag in the host running the current frame, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameHost.Running.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameHost.Running.FindGameObjectsWithTag(tag);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        ActiveChanged(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        Host.Register(component);
        if (ActiveInHierarchy)
            component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.MarkDestroyed();
        if (wasActive)
            foreach (var c in _components.ToArray()) c.Deactivate();
        IsDestroyed = true;
        Host.Tasks.StopAllOf(this);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Keeps the root lists in step: a root that gets a parent leaves them, an object that loses its parent joins its scene's roots.</summary>
    internal void OnParentChanged(Transform? oldParent)
    {
        if (oldParent is null)
        {
            Scene?.RemoveRoot(this);
            Host.Scenes.Persistent.Remove(this);
        }
        if (Transform.Parent is { } parent)
        {
            SetSceneRecursive(parent.GameObject.Scene);
            return;
        }
        var scene = Scene ?? Host.Scenes.ActiveScene;
        SetSceneRecursive(scene);
        scene?.AddRoot(this);
    }

    internal void ActiveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        PropagateActive(now);
    }

    private void PropagateActive(bool active)
    {
        foreach (var c in _components.ToArray())
        {
            if (active) c.Activate();
            else c.Deactivate();
        }
        if (!active) Host.Tasks.StopAllOf(this);
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject._activeSelf) child.GameObject.PropagateActive(active);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.SetSceneRecursive(scene);
    }

    public override string ToString() => Name;
}
