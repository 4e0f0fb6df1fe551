namespace Vinto.Engine;

/// <summary>
/// Scenes by name. A scene is built by a registered builder; a load takes effect when the current frame ends:
/// every object of the old scene is destroyed, except those kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = [];
    private string? _pending;

    internal SceneManager(GameHost host) => _host = host;

    public Scene? ActiveScene { get; private set; }
    public string? PendingLoad => _pending;
    public IEnumerable<string> SceneNames => _builders.Keys;

    /// <summary>Objects that survive scene loads (persistent services).</summary>
    public List<GameObject> Persistent { get; } = [];

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the active one at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"Unknown scene '{name}'", nameof(name));
        _pending = name;
    }

    /// <summary>Loads a scene at once; for the first scene and for tests between frames.</summary>
    public void LoadSceneNow(string name)
    {
        _pending = name;
        ApplyPendingLoad();
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent is not null) root = root.Parent;
        var rootObject = root.GameObject;
        rootObject.Scene?.RemoveRoot(rootObject);
        SetScene(rootObject, null);
        if (!Persistent.Contains(rootObject)) Persistent.Add(rootObject);
    }

    /// <summary>Loads the scene asked for during the frame, if any; returns whether one was loaded.</summary>
    internal bool ApplyPendingLoad()
    {
        if (_pending is not { } name) return false;
        _pending = null;
        if (ActiveScene is { } old)
            foreach (var root in old.Roots.ToArray())
                _host.Destroy(root);
        Persistent.RemoveAll(p => p.IsDestroyed);

        var scene = new Scene(name);
        ActiveScene = scene;
        _host.Log.Info($"Scene loaded: {name}");
        _builders[name](scene);
        SceneLoaded?.Invoke(scene);
        return true;
    }

    internal void Forget(GameObject root)
    {
        root.Scene?.RemoveRoot(root);
        Persistent.Remove(root);
    }

    private static void SetScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetScene(child.GameObject, scene);
    }
}
