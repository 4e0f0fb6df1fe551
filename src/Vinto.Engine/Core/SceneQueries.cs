namespace Vinto.Engine;

/// <summary>Finding objects of the running scenes by tag or by name.</summary>
public static class SceneQueries
{
    /// <summary>The first live, active object with the tag, in draw order.</summary>
    public static GameObject? FindWithTag(this GameHost host, string tag) => FindFirst(host, tag, byName: false);

    /// <summary>The first live, active object with the name, in draw order.</summary>
    public static GameObject? FindActiveByName(this GameHost host, string name) => FindFirst(host, name, byName: true);

    private static GameObject? FindFirst(GameHost host, string key, bool byName)
    {
        // The roots of RootObjects, walked by index so that a search allocates nothing.
        if (host.Scenes.ActiveScene is { } scene)
            for (var i = 0; i < scene.Roots.Count; i++)
                if (Find(scene.Roots[i], key, byName) is { } found) return found;
        var persistent = host.Scenes.Persistent;
        for (var i = 0; i < persistent.Count; i++)
            if (Find(persistent[i], key, byName) is { } found) return found;
        return null;
    }

    /// <summary>Every live, active object with the tag, in draw order.</summary>
    public static List<GameObject> FindGameObjectsWithTag(this GameHost host, string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in host.RootObjects)
            Collect(root, tag, list);
        return list;
    }

    private static GameObject? Find(GameObject go, string key, bool byName)
    {
        if (!go.ActiveInHierarchy) return null;
        if ((byName ? go.Name : go.Tag) == key) return go;
        foreach (var child in go.Transform.Children)
            if (Find(child.GameObject, key, byName) is { } found) return found;
        return null;
    }

    private static void Collect(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.Tag == tag) list.Add(go);
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, tag, list);
    }
}
